using Game.Tests.core;

namespace Game.Tests.telemetry;

/// <summary>The README promises that, with the shipped placeholder addresses, nothing leaves the machine.</summary>
[Collection(HubCollection.Name)]
public sealed class ShippedAddressTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)] // a release build reads the production addresses
    public void A_run_on_the_shipped_content_starts_no_request_at_all(bool isDevelopment)
    {
        var game = new HubWorld(isDevelopment).Loaded();
        game.World.Device.ForcedReachability = Engine.NetworkReachability.ReachableViaLocalAreaNetwork;
        game.Host.RunFrames(30 * 60);

        Assert.Equal(0, game.World.Http.RequestsStarted);
        Assert.True(game.World.Log.Contains("the event address is a placeholder"));
    }
}
