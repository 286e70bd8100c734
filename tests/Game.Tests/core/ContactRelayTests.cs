using Core;
using Engine;

namespace Game.Tests.core;

[Collection(HubCollection.Name)]
public class ContactRelayTests
{
    private static (HubWorld Game, ColliderLink Link, Component Other) Contact(int linkLayer, int otherLayer, int debugLayer)
    {
        var game = new HubWorld().WithOptions(o => o.layerColTriggerInfos = debugLayer).Loaded();
        var scene = game.Hub.GameObject.Scene!;
        var link = scene.Create("Hand").AddComponent<ColliderLink>();
        link.GameObject.Layer = linkLayer;
        var other = scene.Create("Food").AddComponent<BaseThing>();
        other.GameObject.Layer = otherLayer;
        return (game, link, other);
    }

    [Fact]
    public void A_contact_while_the_start_screen_shows_is_not_handled()
    {
        var (game, link, other) = Contact(0, 0, -1);
        Assert.False(game.Manager.OnFinalTriggerEnter(link, other));
        game.Playing();
        Assert.True(game.Manager.OnFinalTriggerEnter(link, other));
    }

    [Theory]
    [InlineData(3, 0, 3, true)]
    [InlineData(0, 3, 3, true)]   // either side on the layer
    [InlineData(1, 2, 3, false)]
    [InlineData(0, 0, 0, false)]  // layer 0 never logs
    [InlineData(0, 0, -1, false)]
    public void Only_contacts_on_the_debug_layer_are_logged(int linkLayer, int otherLayer, int debugLayer, bool logged)
    {
        var (game, link, other) = Contact(linkLayer, otherLayer, debugLayer);
        link.OnTriggerStay(other);

        Assert.Equal(logged, game.World.Log.Contains("[BaseGameManager] OnFinalTriggerStay \n->ColLinkTrigger_: Hand ("));
    }

    [Fact]
    public void A_link_without_owner_says_so()
    {
        var (_, link, other) = Contact(0, 0, -1);
        Assert.Equal("[ColLink] OWNER NOT SET! me: Hand", link.ToString());
        link.Owner = (BaseThing)other;
        Assert.Equal("[ColLink] Owner: Food (col: Hand)", link.ToString());
    }
}
