/*
 * Pins how an AssetPathLink loads its resource once, counts references, releases it and refuses to
 * load when its fields are inconsistent. A counting loader takes the place of real resource
 * loading, and a DataWorld is built so that the messages the link logs can be read back.
 */
using Core;

namespace Game.Tests.data;

[Collection(SingletonCollection.Name)]
public sealed class AssetPathLinkTests : TempFolderTest
{
    private sealed class CountingLoader : IResourceLoader
    {
        public int Loads, Releases;

        public object? Load(string path, AssetType type)
        {
            Loads++;
            // The path itself serves as the resource. Two loads would return the same string, so
            // it is the load count, not the identity check, that proves the link loaded once.
            return path;
        }

        public void Release(object resource) => Releases++;

        public void UnloadUnused() { }
    }

    [Fact]
    public void A_link_loads_once_counts_every_reference_and_releases_on_unload()
    {
        var world = new DataWorld(Folder);
        var loader = new CountingLoader();
        var link = new AssetPathLink();
        link.SetAsResource("tutorial/hold.png", "hold", AssetType.Sprite);

        Assert.Same(link.LoadSprite(loader), link.LoadSprite(loader));
        Assert.Equal((1, 2), (loader.Loads, link.nbReferences));
        // One unload releases the resource even though two references were counted; the second
        // finds nothing loaded, returns false and logs.
        Assert.True(link.UnloadSprite(loader, doUnloadUnusedAssets: false));
        Assert.False(link.IsLoaded);
        Assert.False(link.UnloadSprite(loader, doUnloadUnusedAssets: false));
        Assert.Equal(1, loader.Releases);
        Assert.True(world.Logged("[AssetPathLink] Unload but objCreated is null ! "));
    }

    /// <summary>
    /// Each row breaks exactly one rule of an otherwise loadable sprite link.
    /// </summary>
    [Theory]
    [InlineData(false, "hold", "tutorial/hold.png", false, AssetType.Sprite, "doesn't have object")]
    [InlineData(true, "", "tutorial/hold.png", false, AssetType.Sprite, "obj is null!")]
    [InlineData(true, "hold", "tutorial/hold.png", false, AssetType.Material, "types do not match! typeToCheck: Material real type: Sprite")]
    [InlineData(true, "hold", "", false, AssetType.Sprite, "Resource Load but no pathResources")]
    [InlineData(true, "hold", "tutorial/hold.png", true, AssetType.Sprite, "Resource Load but isInOneScene is true")]
    public void A_link_that_cannot_load_logs_the_first_failing_rule(bool hasObject, string name, string path, bool inOneScene, AssetType asked, string message)
    {
        var world = new DataWorld(Folder);
        var link = new AssetPathLink { hasObject = hasObject, nameObject = name, pathResources = path, isInOneScene = inOneScene, typeAsset = AssetType.Sprite };
        var loaded = asked == AssetType.Material ? link.LoadMaterial(new CountingLoader()) : link.LoadSprite(new CountingLoader());
        Assert.Null(loaded);
        Assert.True(world.Logged("[AssetPathLink] checkLoadType " + message));
        // A single message shows that checking stops at the failure and the load logs nothing
        // further.
        Assert.Equal(1, world.CountLogged("[AssetPathLink]"));
    }
}
