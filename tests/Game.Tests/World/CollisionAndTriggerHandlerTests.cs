/*
 * Runs a CollisionAndTriggerHandler inside a small simulated stage and checks what one arriving
 * body sets off. The Relay helper builds the place and the handler, arms one path and attaches
 * callbacks that write to the stage's journal. A test then sets further switches, creates the
 * tagged bodies, runs a frame, and only then moves a body onto the place, so that the arrival
 * happens under simulation. Results are read from the journal, the host's log, the arming flags
 * and the destroyed state of both sides. Most scenarios take a Path value, so the same body of
 * code covers entries and contacts.
 */
using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Game.Tests.Support;
using Trevolk.Utilities;
using Xunit;

namespace SunnysideDays.Game.Tests.World;

/// <summary>The one-shot relay of entries and contacts: it fires once, may destroy either side, and may re-arm.</summary>
public sealed class CollisionAndTriggerHandlerTests
{
    /// <summary>
    /// Chooses between the two halves of the handler: the kind of place that is built, the flag
    /// that is armed, and the log line and journal word that are expected.
    /// </summary>
    public enum Path { Trigger, Contact }

    /// <summary>
    /// Arms the chosen path only and leaves the other flag at its default. Both callbacks are
    /// attached all the same, so if the wrong path fired, its word would turn up in the journal and
    /// break the comparison. The place is handed out because the destruction tests need to watch
    /// it.
    /// </summary>
    private static CollisionAndTriggerHandler Relay(RelayStage stage, Path path, out GameObject place)
    {
        place = stage.Area(path == Path.Trigger ? "Area" : "Wall", trigger: path == Path.Trigger);
        var relay = place.AddComponent(new CollisionAndTriggerHandler { comparingTag = "Player" });
        relay.triggerCallBack.AddListener(() => stage.Note("trigger"));
        relay.collisionCallBack.AddListener(() => stage.Note("contact"));
        if (path == Path.Trigger) relay.isTriggerToBeCalled = true;
        else relay.isCollisionToBeCalled = true;
        return relay;
    }

    /// <summary>
    /// The two log texts differ in capitals as well as words, so they must be spelled exactly as
    /// the handler writes them.
    /// </summary>
    private static string Line(Path path) => path == Path.Trigger ? "Trigger Called" : "Collision called";

    private static string Fired(Path path) => path == Path.Trigger ? "trigger" : "contact";

    // The first counted event disarms the path before its callback runs, so a second body fires
    // nothing, whether it comes in the same physics step or later.
    [Theory]
    [InlineData(Path.Trigger, true)]
    [InlineData(Path.Trigger, false)]
    [InlineData(Path.Contact, true)]
    [InlineData(Path.Contact, false)]
    public void Two_tagged_bodies_arriving_fire_the_path_once(Path path, bool sameStep)
    {
        using var stage = new RelayStage();
        var relay = Relay(stage, path, out _);
        // Starts as true so that the final check also fails if no callback ran. The listeners
        // below overwrite it with the flag as it stands during the callback.
        bool armedInCallback = true;
        relay.triggerCallBack.AddListener(() => armedInCallback = relay.isTriggerToBeCalled);
        relay.collisionCallBack.AddListener(() => armedInCallback = relay.isCollisionToBeCalled);
        var mum = stage.Carried("Mum", x: -5);
        var dad = stage.Carried("Dad", x: -8);
        stage.Frame();

        stage.MoveTo(mum, 0.5f);
        // With sameStep nothing runs between the two moves, so both bodies are in place when the
        // simulation next advances. Otherwise half a second passes, and Dad arrives after Mum's
        // event is over.
        if (!sameStep) stage.RunSeconds(0.5);
        dad.Transform.Position = new Vector3(-0.5f, 0, 0);
        stage.RunSeconds(1);

        Assert.Equal([Fired(path)], stage.Journal.Select(j => j.What));
        Assert.Equal(1, stage.Host.Log.Count(Line(path)));
        Assert.False(armedInCallback);
    }

    // With a re-arm of 2 s of game time, entering again within it fires nothing; the first entry
    // after it fires again.
    [Theory]
    [InlineData(Path.Trigger)]
    [InlineData(Path.Contact)]
    public void A_path_re_arms_after_its_reset_time(Path path)
    {
        using var stage = new RelayStage();
        var relay = Relay(stage, path, out _);
        // Both paths get the same settings, so the test need not branch on the path; only the
        // armed one comes into play.
        relay.isResetAfterTrigger = relay.isResetAfterCollision = true;
        relay.resetAfterTriggerTime = relay.resetAfterCollisionTime = 2f;
        var mum = stage.Carried("Mum");
        stage.Frame();

        stage.MoveTo(mum, 0);
        stage.Step();
        // The reset time is counted from here, just after the first entry. The body goes out, in
        // and out again over the next 1.5 s, and that second entry at 0.5 s must add nothing to
        // the journal.
        double first = stage.Time;
        stage.MoveTo(mum, -5);
        stage.RunSeconds(0.5);
        stage.MoveTo(mum, 0);
        stage.RunSeconds(0.5);
        stage.MoveTo(mum, -5);
        stage.RunSeconds(0.5);
        Assert.Single(stage.Journal);
        // Waits for the rest of the 2 s plus a small margin: with 1.5 s gone, that is about 0.55
        // s. The body is outside by now, so the next move counts as a fresh entry.
        stage.RunSeconds(first + 2 - stage.Time + 0.05);

        stage.MoveTo(mum, 0);
        stage.Step();

        Assert.Equal([Fired(path), Fired(path)], stage.Journal.Select(j => j.What));
        Assert.Equal(2, stage.Host.Log.Count(Line(path)));
    }

    // The re-arm counts game time: at half speed the 2 s take 4 real seconds.
    [Fact]
    public void The_re_arm_waits_in_game_time()
    {
        using var stage = new RelayStage();
        var relay = Relay(stage, Path.Trigger, out _);
        relay.isResetAfterTrigger = true;
        relay.resetAfterTriggerTime = 2f;
        var mum = stage.Carried("Mum");
        stage.Frame();
        stage.Runtime.Clock.TimeScale = 0.5f;

        stage.MoveTo(mum, 0);
        stage.Step();
        // 3.5 real seconds at half speed are 1.75 s of game time, short of the 2 s. One more real
        // second brings it to 2.25 s, past the re-arm.
        stage.RunSeconds(3.5);
        Assert.False(relay.isTriggerToBeCalled);
        stage.RunSeconds(1);

        Assert.True(relay.isTriggerToBeCalled);
    }

    // A delay of 0 removes the object at the end of the frame of the event, a longer delay that
    // much game time later; either side can go.
    [Theory]
    [InlineData(Path.Trigger, false, 0f)]
    [InlineData(Path.Trigger, true, 0f)]
    [InlineData(Path.Trigger, false, 1f)]
    [InlineData(Path.Trigger, true, 1f)]
    [InlineData(Path.Contact, false, 0f)]
    [InlineData(Path.Contact, true, 0f)]
    [InlineData(Path.Contact, true, 1f)]
    public void The_relay_or_the_arriving_body_is_destroyed_after_its_delay(Path path, bool destroyRelay, float delay)
    {
        using var stage = new RelayStage();
        var relay = Relay(stage, path, out var place);
        if (path == Path.Trigger)
        {
            // Exactly one of the two destroy switches is on, chosen by destroyRelay. The delay is
            // written to both sides, and the side whose switch is off must survive whatever its
            // delay says.
            relay.isScriptedObjectDestroyAfterTrigger = destroyRelay;
            relay.scriptedObjectDestroyAfterTriggerTime = delay;
            relay.isTriggeredObjectDestroyAfterTrigger = !destroyRelay;
            relay.triggeredObjectDestroyAfterTriggerTime = delay;
        }
        else
        {
            relay.isScriptedObjectDestroyAfterCollision = destroyRelay;
            relay.scriptedObjectDestroyAfterColliderTime = delay;
            relay.isCollidedObjectDestroyAfterCollision = !destroyRelay;
            relay.collidedObjectDestroyAfterColliderTime = delay;
        }
        var mum = stage.Carried("Mum");
        var gone = destroyRelay ? place : mum;
        var kept = destroyRelay ? mum : place;
        // Starts as true, so the later check proves both that a callback ran and that the object
        // still existed while it did.
        bool goneDuringCallback = true;
        relay.triggerCallBack.AddListener(() => goneDuringCallback = gone.IsDestroyed);
        relay.collisionCallBack.AddListener(() => goneDuringCallback = gone.IsDestroyed);
        stage.Frame();

        stage.MoveTo(mum, 0);
        stage.Step();
        Assert.Single(stage.Journal);
        Assert.False(goneDuringCallback);
        // With a delay of 0 the single step above must already have removed the object. With a
        // delay of 1 s it must still be there after 0.95 s and be gone after 1.05 s.
        if (delay > 0)
        {
            Assert.False(gone.IsDestroyed);
            stage.RunSeconds(delay - 0.05);
            Assert.False(gone.IsDestroyed);
            stage.RunSeconds(0.1);
        }

        Assert.True(gone.IsDestroyed);
        Assert.False(kept.IsDestroyed);
    }

    // Disarmed paths, or the wrong tag, hear nothing: no log, no callback, no destruction, even
    // with every other switch on.
    [Theory]
    [InlineData(Path.Trigger, false, "Player")]
    [InlineData(Path.Contact, false, "Player")]
    [InlineData(Path.Trigger, true, "Pet")]
    [InlineData(Path.Contact, true, "Pet")]
    public void A_disarmed_path_or_an_untagged_body_is_ignored(Path path, bool armed, string tag)
    {
        using var stage = new RelayStage();
        var relay = Relay(stage, path, out var place);
        // Each case leaves one reason to refuse. With armed false the tag matches, so only the
        // flags can stop the event; with armed true the tag is "Pet", so only the comparison can.
        relay.isTriggerToBeCalled = relay.isCollisionToBeCalled = armed;
        relay.isScriptedObjectDestroyAfterTrigger = relay.isScriptedObjectDestroyAfterCollision = true;
        relay.isTriggeredObjectDestroyAfterTrigger = relay.isCollidedObjectDestroyAfterCollision = true;
        relay.isResetAfterTrigger = relay.isResetAfterCollision = true;
        var body = stage.Carried("Visitor", tag);
        stage.Frame();

        stage.MoveTo(body, 0);
        stage.RunSeconds(1);
        // Going out and coming back gives the handler a second arrival to ignore, after time has
        // passed with the reset switches on.
        stage.MoveTo(body, -5);
        stage.RunSeconds(1);
        stage.MoveTo(body, 0);
        stage.RunSeconds(1);

        Assert.Empty(stage.Journal);
        Assert.Equal(0, stage.Host.Log.Count("Trigger Called") + stage.Host.Log.Count("Collision called"));
        Assert.False(place.IsDestroyed);
        Assert.False(body.IsDestroyed);
        // An ignored event must leave the flags alone: it does not use up an armed path, and the
        // reset switches do not arm a disarmed one.
        Assert.Equal(armed, relay.isTriggerToBeCalled);
        Assert.Equal(armed, relay.isCollisionToBeCalled);
    }

    // The paths are independent: a spent trigger path leaves the contact path armed.
    [Fact]
    public void The_trigger_and_contact_paths_arm_and_fire_separately()
    {
        using var stage = new RelayStage();
        var area = stage.Area();
        // Built here and not through Relay, because that helper arms one path and this test needs
        // both armed on the same component.
        var relay = area.AddComponent(new CollisionAndTriggerHandler
        {
            comparingTag = "Player",
            isTriggerToBeCalled = true,
            isCollisionToBeCalled = true,
        });
        relay.triggerCallBack.AddListener(() => stage.Note("trigger"));
        relay.collisionCallBack.AddListener(() => stage.Note("contact"));
        var mum = stage.Carried("Mum");
        stage.Frame();

        stage.MoveTo(mum, 0);
        stage.RunSeconds(0.5);

        Assert.Equal(["trigger"], stage.Journal.Select(j => j.What));
        Assert.False(relay.isTriggerToBeCalled);
        Assert.True(relay.isCollisionToBeCalled);
    }
}
