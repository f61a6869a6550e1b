using SunnysideDays.Engine.Core;
using SunnysideDays.Game.Tests.Support;
using Trevolk.Utilities;
using Xunit;

namespace SunnysideDays.Game.Tests.World;

/// <summary>The trigger relay: a tagged body walking into an area fires the level's events half a second later.</summary>
public sealed class TriggerHandlerTests
{
    public enum Body { Carried, Walker }

    private static TriggerHandler Relay(RelayStage stage, GameObject area, params string[] tags)
    {
        var relay = area.AddComponent(new TriggerHandler { comparingTag = tags });
        area.AddComponent(new TriggerProbe(stage));
        relay.TriggerEnterEvent.AddListener(() => stage.Note("enter event"));
        relay.TriggerExitEvent.AddListener(() => stage.Note("exit event"));
        return relay;
    }

    private static GameObject Make(RelayStage stage, Body kind, string name, string tag = "Player") =>
        kind == Body.Carried ? stage.Carried(name, tag) : stage.Walker(name, tag);

    private static List<string> Events(RelayStage stage) =>
        stage.Journal.Select(j => j.What).Where(w => w.EndsWith(" event", StringComparison.Ordinal)).ToList();

    private static double At(RelayStage stage, string what) => stage.Journal.First(j => j.What == what).At;

    // The enter actions run 0.5 s of game time after the entry: the event first, then the lists
    // (each only when its switch is on), then the relay removes itself at the end of that frame.
    [Theory]
    [InlineData(Body.Carried, true, true)]
    [InlineData(Body.Walker, true, false)]
    [InlineData(Body.Carried, false, true)]
    [InlineData(Body.Walker, false, false)]
    public void A_tagged_body_entering_fires_the_enter_actions_half_a_second_later(Body kind, bool enableList, bool disableList)
    {
        using var stage = new RelayStage();
        var area = stage.Area();
        var relay = Relay(stage, area, "Enemy", "Player");
        var light = stage.Create("Porch Light", default);
        light.SetActive(false);
        var gate = stage.Create("Gate", default);
        relay.isToEnableObjects = enableList;
        relay.isToDisableObjects = disableList;
        relay.objectsToEnable = [light];
        relay.objectsToDisable = [gate];
        relay.TriggerEnterEvent.AddListener(() => stage.Note($"light {light.ActiveSelf}, gate {gate.ActiveSelf}"));
        var body = Make(stage, kind, "Mum");
        stage.Frame();

        stage.MoveTo(body, 0);
        Assert.True(stage.Host.RunUntil(() => stage.Journal.Count > 1, 1));
        Assert.True(area.IsDestroyed); // at the end of the frame of the enter actions
        stage.RunSeconds(0.5);

        Assert.Equal(["entered Mum", "enter event", "light False, gate True"], stage.Journal.Select(j => j.What));
        Assert.Equal(0.5, At(stage, "enter event") - At(stage, "entered Mum"), 6);
        Assert.Equal(enableList, light.ActiveSelf);
        Assert.Equal(!disableList, gate.ActiveSelf);
        Assert.True(area.IsDestroyed);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void A_body_without_a_listed_tag_is_ignored()
    {
        using var stage = new RelayStage();
        var area = stage.Area();
        Relay(stage, area, "Player");
        var cat = stage.Carried("Cat", tag: "Pet");
        stage.Frame();

        stage.MoveTo(cat, 0);
        stage.RunSeconds(1);
        stage.MoveTo(cat, -5);
        stage.RunSeconds(1);

        Assert.Equal(["entered Cat", "left Cat"], stage.Journal.Select(j => j.What));
        Assert.False(area.IsDestroyed);
    }

    // One entry schedules the actions once per listed tag it matches, and fires the exit event
    // once per listed tag too. Both calls fall due in the same frame, so both run before the
    // relay is removed.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tag_listed_twice_runs_the_actions_twice_for_one_entry(bool destroyOnTrigger)
    {
        using var stage = new RelayStage();
        var area = stage.Area();
        var relay = Relay(stage, area, "Player", "Player");
        relay.destroyOnTrigger = destroyOnTrigger;
        var body = stage.Carried("Mum");
        stage.Frame();

        stage.MoveTo(body, 0);
        stage.RunSeconds(1);
        stage.MoveTo(body, -5);
        stage.RunSeconds(0.5);

        var expected = new List<string> { "enter event", "enter event" };
        if (!destroyOnTrigger) expected.AddRange(["exit event", "exit event"]);
        Assert.Equal(expected, Events(stage));
        Assert.Equal(destroyOnTrigger, area.IsDestroyed);
    }

    // Leaving is reported at once, entering half a second late: a quick pass fires the exit
    // event before the enter event.
    [Fact]
    public void Leaving_before_the_delay_fires_the_exit_event_first()
    {
        using var stage = new RelayStage();
        var area = stage.Area();
        Relay(stage, area, "Player");
        var body = stage.Walker("Mum");
        stage.Frame();

        stage.MoveTo(body, 0);
        stage.Step();
        stage.RunSeconds(0.2);
        stage.MoveTo(body, 5);
        stage.RunSeconds(1);

        Assert.Equal(["exit event", "enter event"], Events(stage));
        Assert.True(At(stage, "exit event") < At(stage, "entered Mum") + 0.5);
        Assert.True(area.IsDestroyed);
    }

    // A relay that stays repeats its actions for every entry.
    [Fact]
    public void Without_destroyOnTrigger_every_entry_repeats_the_actions()
    {
        using var stage = new RelayStage();
        var area = stage.Area();
        var relay = Relay(stage, area, "Player");
        relay.destroyOnTrigger = false;
        var body = stage.Carried("Mum");
        stage.Frame();

        for (int i = 0; i < 3; i++)
        {
            stage.MoveTo(body, 0);
            stage.RunSeconds(1);
            stage.MoveTo(body, -5);
            stage.RunSeconds(0.5);
        }

        Assert.Equal(3, stage.Journal.Count(j => j.What == "enter event"));
        Assert.Equal(3, stage.Journal.Count(j => j.What == "exit event"));
        Assert.False(area.IsDestroyed);
    }

    // Two bodies entering within the delay schedule two enter actions; with destroyOnTrigger the
    // relay is gone at the end of the first one's frame, so the second never runs unless it falls
    // due in that same frame.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void With_destroyOnTrigger_a_second_entry_within_the_delay_runs_only_in_the_same_frame(bool sameStep, int enterEvents)
    {
        using var stage = new RelayStage();
        var area = stage.Area();
        Relay(stage, area, "Player");
        var mum = stage.Carried("Mum", x: -5);
        var dad = stage.Carried("Dad", x: -8);
        stage.Frame();

        stage.MoveTo(mum, 0);
        if (!sameStep)
        {
            stage.Step();
            stage.RunSeconds(0.2);
        }
        dad.Transform.Position = new System.Numerics.Vector3(0.6f, 0, 0);
        stage.RunSeconds(1.5);

        Assert.Equal(2, stage.Journal.Count(j => j.What.StartsWith("entered", StringComparison.Ordinal)));
        Assert.Equal(enterEvents, stage.Journal.Count(j => j.What == "enter event"));
        Assert.True(area.IsDestroyed);
        Assert.Empty(stage.Errors);
    }
}
