/*
 * Moves a food onto a hand's collider and checks what reaches the game's rules and the log. Arena
 * loads a hub, places a hand with a ColliderLink in its scene and puts the food 10 units away;
 * Touch then brings the two together and parts them again. The rules' answers are read from the
 * manager's recorded calls, which differ by whether Playing has been called. Logging depends on
 * the objects' layers, the debug layer in the options and the build kind.
 */
using System.Numerics;
using Core;
using Engine;

namespace Game.Tests.core;

[Collection(HubCollection.Name)]
public class ContactRelayTests
{
    /// <summary>A hand's trigger with its link, and a food far away, in the game scene of a loaded hub.</summary>
    private static (HubWorld Game, ColliderLink Link, SphereCollider Food) Arena(int handLayer = 0, int foodLayer = 0, int debugLayer = -1, bool isDevelopment = true)
    {
        // The debug layer is written into the options before the hub loads, so each test has to
        // choose it when calling Arena.
        var game = new HubWorld(isDevelopment).WithOptions(o => o.layerColTriggerInfos = debugLayer).Loaded();
        var scene = game.Hub.GameObject.Scene!;
        var hand = scene.Create("Hand");
        hand.Layer = handLayer;
        hand.AddComponent(new SphereCollider { IsTrigger = true });
        var link = hand.AddComponent<ColliderLink>();
        var food = scene.Create("Food").AddComponent<SphereCollider>();
        food.GameObject.Layer = foodLayer;
        food.Transform.Position = new Vector3(10f, 0f, 0f);
        return (game, link, food);
    }

    private static void Touch(HubWorld game, Component food)
    {
        // The hand was left at its default position, so moving the food to the origin makes the
        // two overlap. Three frames leave time for stay contacts after the enter, and moving away
        // at the end lets the next Touch produce a new enter.
        food.Transform.Position = Vector3.Zero;
        game.Host.RunFrames(3);
        food.Transform.Position = new Vector3(10f, 0f, 0f);
        game.Host.RunFrames(2);
    }

    [Fact]
    public void A_trigger_contact_reaches_the_rules_and_is_handled_only_while_the_game_runs()
    {
        var (game, _, food) = Arena();
        Touch(game, food);
        Assert.Contains("TriggerEnter Hand Food ignored", game.Manager.Calls);
        // Before play begins the enter is passed on but marked ignored, and no stay is passed on
        // at all.
        Assert.DoesNotContain(game.Manager.Calls, c => c.StartsWith("TriggerStay", StringComparison.Ordinal));

        game.Playing();
        Touch(game, food);
        Assert.Contains("TriggerEnter Hand Food handled", game.Manager.Calls);
        Assert.Contains("TriggerStay Hand Food", game.Manager.Calls);
    }

    [Fact]
    public void A_collision_of_a_solid_reaches_the_rules()
    {
        var (game, link, food) = Arena();
        // Contacts of a trigger arrive as trigger events; making the hand solid and giving it a
        // body turns the same touch into a collision.
        link.GetComponent<SphereCollider>()!.IsTrigger = false;
        link.GameObject.AddComponent<RigidBody>();
        game.Playing();
        Touch(game, food);
        Assert.Contains("CollisionEnter Hand Food handled", game.Manager.Calls);
    }

    [Theory]
    [InlineData(3, 0, 3, true)]
    [InlineData(0, 3, 3, true)]   // either side on the layer
    [InlineData(1, 2, 3, false)]
    [InlineData(0, 0, 0, false)]  // layer 0 never logs
    [InlineData(0, 0, -1, false)]
    public void Only_contacts_on_the_debug_layer_are_logged(int handLayer, int foodLayer, int debugLayer, bool logged)
    {
        var (game, _, food) = Arena(handLayer, foodLayer, debugLayer);
        Touch(game, food);
        // The whole message is matched, including each side's layer: the first row expects "Hand
        // (3)" and "Food (0)". When no log is expected, the absence of this exact text is what is
        // checked.
        Assert.Equal(logged, game.World.Log.Contains($"[BaseGameManager] OnFinalTriggerEnter \n->ColLinkTrigger_: Hand ({handLayer}) at: Hand\n->Other:Food ({foodLayer}) at: Food"));
    }

    [Fact]
    public void A_release_build_logs_no_contact_whatever_the_options_say()
    {
        // Hand and debug layer are both 3, the combination that does log in a development build,
        // so the build kind alone makes the difference.
        var (game, _, food) = Arena(handLayer: 3, debugLayer: 3, isDevelopment: false);
        Touch(game, food);
        Assert.False(game.World.Log.Contains("[BaseGameManager] OnFinalTriggerEnter"));
    }

    [Fact]
    public void A_link_without_owner_says_so()
    {
        var (_, link, food) = Arena();
        Assert.Equal("[ColLink] OWNER NOT SET! me: Hand", link.ToString());
        // Once an owner is set, the text names the owner's object first and still gives the
        // collider's own object in brackets.
        link.Owner = food.GameObject.AddComponent<BaseThing>();
        Assert.Equal("[ColLink] Owner: Food (col: Hand)", link.ToString());
    }
}
