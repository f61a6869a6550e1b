/*
 * Plays through the interactive parts of a house in a headless physics world: doors, keys, a light
 * switch, a carried object and a breakable one. Each test builds its objects with the helpers,
 * moves a player or calls an interaction, advances the simulation, then checks the state and the
 * sounds. The names of started clips collect in _played, so that list shows both which sounds
 * began and how often. Trigger contacts need physics to advance, so a move is followed by steps or
 * running time before its effect is checked.
 */
using System.Numerics;
using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Packages.House;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Tests.Physics;
using Xunit;

namespace SunnysideDays.Engine.Tests.Packages.House;

/// <summary>The living house: doors, keys, light switches, things picked up and dropped, things that break.</summary>
public sealed class HouseInteractionTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test, so each one starts with its own
    /// world and an empty sound list.
    /// </summary>
    private readonly PhysicsWorldFixture _f = new();
    private readonly List<string> _played = new();

    public HouseInteractionTests() => _f.Runtime.Audio.ClipStarted += clip => _played.Add(clip.Name);

    /// <summary>
    /// Silent samples are enough, since the tests look at names and playing time. 4410 samples at
    /// 44100 per second last 0.1 s.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, new float[4410], 1, 44100);

    private GameObject Player(Vector3 at)
    {
        var go = _f.Create("Player", at);
        go.Tag = "Player";
        go.AddComponent(new CharacterController());
        return go;
    }

    /// <summary>
    /// Builds a door whose trigger reaches 1.5 units to either side along Z, so a player at z = 0
    /// is inside it and one at z = 5 or -5 is outside. The one clip serves for opening and closing
    /// alike.
    /// </summary>
    private HouseDoor Door(bool locked = false, string key = "")
    {
        var frame = _f.Create("Front Door", new Vector3(0, 1, 0));
        frame.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 3), IsTrigger = true });
        var leaf = _f.Create("Leaf", new Vector3(-0.5f, 0, 0), frame);
        var door = frame.AddComponent(new HouseDoor
        {
            Leaf = leaf.Transform, Locked = locked, KeyName = key, CloseDelay = 2f,
            Sound = frame.AddComponent(new AudioSource { Clip = Clip("door") }),
        });
        return door;
    }

    [Fact]
    public void A_door_opens_when_walked_into_and_closes_a_while_after_the_last_one_left()
    {
        _f.Floor();
        var door = Door();
        var player = Player(new Vector3(0, 0, -5));
        // Lets the world settle with the player still outside the trigger, so that the move below
        // counts as walking in.
        _f.Frames(2);
        player.GetComponent<CharacterController>()!.Move(new Vector3(0, 0, 5));
        _f.Steps(2);
        Assert.True(door.IsOpen);
        _f.Host.RunSeconds(1);
        Assert.Equal(95f, door.Angle, 1);
        Assert.Equal(new[] { "door" }, _played);

        // Takes the player from z = 0 to z = 5, out of the trigger, which starts the 2 s closing
        // delay. The door is still open after 1.8 s and no longer after 2.2 s.
        player.GetComponent<CharacterController>()!.Move(new Vector3(0, 0, 5));
        _f.Host.RunSeconds(1.8);
        Assert.True(door.IsOpen);
        _f.Host.RunSeconds(0.4);
        Assert.False(door.IsOpen);
        // IsOpen turns false when closing begins, so the leaf needs more time to swing back to 0.
        _f.Host.RunSeconds(1);
        Assert.Equal(0f, door.Angle);
        Assert.Equal(new[] { "door", "door" }, _played);
    }

    [Fact]
    public void A_locked_door_stays_shut_until_its_key_is_touched_and_the_key_is_then_gone()
    {
        _f.Floor();
        var door = Door(locked: true, key: "Shed");
        // A second locked door with a different key name, to show that taking the Shed key leaves
        // it locked.
        var other = _f.Create("Other Door", new Vector3(20, 1, 0)).AddComponent(new HouseDoor { Locked = true, KeyName = "Attic" });
        var key = _f.Create("Shed Key", new Vector3(0, 1, -10));
        key.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 2, 0.5f), IsTrigger = true });
        key.AddComponent(new DoorKey { KeyName = "Shed" });
        var player = Player(new Vector3(0, 0, -5));
        var walk = player.GetComponent<CharacterController>()!;
        _f.Frames(2);
        walk.Move(new Vector3(0, 0, 5));
        // Standing in the trigger for half a second must not open the locked door.
        _f.Host.RunSeconds(0.5);
        Assert.False(door.IsOpen);

        walk.Move(new Vector3(0, 0, -10)); // onto the key
        _f.Host.RunSeconds(0.2);
        Assert.Empty(_f.Runtime.FindObjectsOfType<DoorKey>());
        Assert.False(door.Locked);
        Assert.True(other.Locked);
        walk.Move(new Vector3(0, 0, 10));
        _f.Steps(2);
        Assert.True(door.IsOpen);
    }

    [Fact]
    public void A_locked_door_opens_for_one_who_waits_at_it_once_it_is_unlocked()
    {
        _f.Floor();
        var door = Door(locked: true, key: "Shed");
        var player = Player(new Vector3(0, 0, -5));
        _f.Frames(2);
        player.GetComponent<CharacterController>()!.Move(new Vector3(0, 0, 5));
        _f.Host.RunSeconds(0.5);
        Assert.False(door.IsOpen);
        Assert.Empty(_played);

        // The player does not move again, so the door must act on someone already in its trigger
        // and not wait for a new entry. The empty sound list above shows that the locked door
        // stayed silent.
        door.Unlock();
        _f.Frames(1);
        Assert.True(door.IsOpen);
        Assert.Equal(new[] { "door" }, _played);
    }

    [Theory]
    [InlineData(-5f, true, -95f)] // from behind: the leaf turns to the front
    [InlineData(5f, true, 95f)]   // from the front: to the back
    [InlineData(-5f, false, 95f)] // a door that is not a swing door: always to the back
    public void A_swing_door_opens_away_from_whoever_walks_into_it(float startZ, bool swingsAway, float angle)
    {
        _f.Floor();
        var door = Door();
        door.SwingsAway = swingsAway;
        var player = Player(new Vector3(0, 0, startZ));
        _f.Frames(2);
        // Covers four fifths of the way, from z = -5 to -1 or from 5 to 1. That is inside the
        // trigger but still on the side the player came from, so the side to swing away from is
        // clear.
        player.GetComponent<CharacterController>()!.Move(new Vector3(0, 0, -startZ * 0.8f));
        _f.Steps(2);
        Assert.True(door.IsOpen);
        _f.Host.RunSeconds(1);
        Assert.Equal(angle, door.Angle, 1);
        // Euler angles may read back as 0 to 360, so a leaf at -95 shows as 265 and is brought
        // back by taking off 360.
        Assert.Equal(angle, door.Leaf!.LocalEulerAngles.Y is var y && y > 180f ? y - 360f : y, 1);
    }

    [Fact]
    public void A_key_taken_is_heard_after_it_is_gone()
    {
        _f.Floor();
        var key = _f.Create("Shed Key", new Vector3(0, 1, 0));
        key.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 2, 0.5f), IsTrigger = true });
        // Half a second long, so it is still sounding at the first check, 0.2 s after the move,
        // and over by the second at 0.8 s.
        var jingle = new AudioClip("jingle", new float[22050], 1, 44100);
        key.AddComponent(new DoorKey { KeyName = "Shed", Sound = key.AddComponent(new AudioSource { Clip = jingle }) });
        var player = Player(new Vector3(0, 0, -3));
        _f.Frames(2);
        player.GetComponent<CharacterController>()!.Move(new Vector3(0, 0, 3));
        _f.Host.RunSeconds(0.2);

        Assert.Empty(_f.Runtime.FindObjectsOfType<DoorKey>());
        Assert.Equal(new[] { "jingle" }, _played);
        // The key is already gone, so the sound must come from a source that outlives it. Single
        // also demands that there is just one.
        var voice = _f.Runtime.FindObjectsOfType<AudioSource>().Single(a => a.Clip == jingle);
        Assert.True(voice.IsPlaying);
        _f.Host.RunSeconds(0.6);
        // The source that carried the sound must be removed once the clip has ended, or each key
        // taken would leave one behind.
        Assert.Empty(_f.Runtime.FindObjectsOfType<AudioSource>().Where(a => a.Clip == jingle));
    }

    [Fact]
    public void A_light_switch_turns_its_lamps_and_lights_off_and_on()
    {
        var lamp = _f.Create("Lamp Glow", Vector3.Zero);
        var sun = _f.Create("Ceiling Light", Vector3.Zero).AddComponent(new DirectionalLight());
        var wall = _f.Create("Switch", new Vector3(0, 1.2f, 1.5f));
        wall.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 0.2f, 0.1f) });
        var light = wall.AddComponent(new LightSwitch { Sound = wall.AddComponent(new AudioSource { Clip = Clip("click") }) });
        light.Lamps.Add(lamp);
        light.Lights.Add(sun);
        var player = _f.Create("Player", new Vector3(0, 0, 0));
        // The eye is level with the switch and 1.5 units in front of it, so an unturned view along
        // +Z meets the switch's collider.
        var eye = _f.Create("Eye", new Vector3(0, 1.2f, 0), player);
        var hands = player.AddComponent(new HouseInteractor { View = eye.Transform, Hand = eye.Transform });
        _f.Frames(1);

        // The first use goes through the E key and the second calls Interact directly, so both
        // ways in are covered. Lamps are objects switched by their active state, while lights are
        // components switched by Enabled.
        _f.Host.PressKey(Key.E);
        Assert.False(light.IsOn);
        Assert.False(lamp.ActiveSelf);
        Assert.False(sun.Enabled);
        hands.Interact();
        Assert.True(light.IsOn && lamp.ActiveSelf && sun.Enabled);
        Assert.Equal(new[] { "click", "click" }, _played);
    }

    [Fact]
    public void A_thing_picked_up_rides_in_the_hand_and_dropped_plays_one_drop_sound_after_it_settles()
    {
        _f.Floor();
        var cup = _f.Create("Cup", new Vector3(0, 0.1f, 1.5f));
        cup.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 0.2f, 0.2f) });
        var pick = cup.AddComponent(new PickableObject());
        pick.DropSounds.Add(Clip("clunk"));
        pick.DropSounds.Add(Clip("clink"));
        var player = _f.Create("Player", Vector3.Zero);
        // Set as low as the cup's centre, so that a level view hits it.
        var eye = _f.Create("Eye", new Vector3(0, 0.1f, 0), player);
        var hand = _f.Create("Hand", new Vector3(0.3f, 1.2f, 0.5f), player);
        var hands = player.AddComponent(new HouseInteractor { View = eye.Transform, Hand = hand.Transform });
        _f.Frames(2);

        hands.Interact();
        Assert.Same(pick, hands.Held);
        Assert.True(pick.IsHeld);
        // In the hand it is no solid: it would stand in the carrier's own way.
        Assert.False(cup.GetComponent<BoxCollider>()!.Enabled);
        player.Transform.Position = new Vector3(3, 0, 0);
        _f.Host.RunSeconds(0.5);
        // The hand's offset of (0.3, 1.2, 0.5) added to the player's new place at x = 3.
        Assert.Equal(new Vector3(3.3f, 1.2f, 0.5f), cup.Transform.Position);
        Assert.Empty(_played);

        // The same call that picked the cup up lets it go, because something is now held.
        hands.Interact();
        Assert.Null(hands.Held);
        Assert.True(cup.GetComponent<BoxCollider>()!.Enabled);
        // Waits up to 5 s for the first sound, then checks the height at that moment. The cup is
        // 0.2 high, so its centre rests at about 0.1, well below the hand at 1.2.
        Assert.True(_f.Host.RunUntil(() => _played.Count > 0, 5));
        Assert.True(cup.Transform.Position.Y < 0.2f, "it fell to the floor first");
        // Time for a second drop sound to show itself. Either clip may have been picked, so the
        // test accepts both and only asks that LastDropSound names the one heard.
        _f.Host.RunSeconds(2);
        var played = Assert.Single(_played);
        Assert.Contains(played, new[] { "clunk", "clink" });
        Assert.Equal(played, pick.LastDropSound!.Name);
    }

    [Theory]
    [InlineData(8f, true)]
    [InlineData(1.5f, false)]
    public void A_fragile_thing_breaks_into_shards_when_hit_hard_and_survives_a_gentle_bump(float speed, bool breaks)
    {
        _f.Floor();
        _f.Box("Wall", new Vector3(0, 1, 5), new Vector3(4, 2, 0.2f));
        var vase = _f.Create("Vase", new Vector3(0, 1, 0));
        vase.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 0.4f, 0.3f) });
        // Without gravity the vase flies level at its given speed and meets the wall, not the
        // floor.
        vase.AddComponent(new Rigidbody { UseGravity = false, Velocity = new Vector3(0, 0, speed) });
        var fragile = vase.AddComponent(new BreakableObject { BreakSound = Clip("smash"), Shards = 6 });
        // The gap between vase and wall is 4.75 units, crossed in about 0.6 s at speed 8 and 3.2 s
        // at 1.5. Each case therefore runs long enough for the hit to happen, and the slow one
        // really tests a bump.
        _f.Host.RunSeconds(breaks ? 1 : 4);

        Assert.Equal(breaks, fragile.IsBroken);
        Assert.Equal(breaks ? 6 : 0, _f.Runtime.Scenes.AllLiveObjects().Count(o => o.Name.StartsWith("Vase Shard", StringComparison.Ordinal)));
        Assert.Equal(breaks ? new[] { "smash" } : Array.Empty<string>(), _played);
    }

    public void Dispose() => _f.Dispose();
}
