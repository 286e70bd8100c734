/*
 * Describes a resource by name, type and path, and holds the loaded object once a caller asks for
 * it. The typed Load methods share one path: return the cached object if there is one, otherwise
 * check the link, call the loader and keep the result. The Unload methods hand the object back to
 * the loader and empty the cache, so the next load goes to the loader again. Failed checks are
 * logged and reported as null or false, not thrown.
 */
namespace Core;

/// <summary>A link to a resource that is loaded on demand by path and released when no longer shown.</summary>
public sealed class AssetPathLink
{
    public bool isInOneScene;
    public bool hasObject;
    public string nameObject = "";
    public AssetType typeAsset;
    public string pathResources = "";
    public string pathGlobal = "";

    /// <summary>
    /// Runtime state, kept out of the JSON along with the two object fields below; Clone does not
    /// copy it either.
    /// </summary>
    [System.Text.Json.Serialization.JsonIgnore] public int nbReferences;
    [System.Text.Json.Serialization.JsonIgnore] public object? objCreated;
    [System.Text.Json.Serialization.JsonIgnore] public object? objCreatedSource;

    public string NameObject => nameObject;
    public string PathResources => pathResources;
    public string PathGlobal => pathGlobal;
    public string Path => isInOneScene ? pathGlobal : pathResources;
    public bool IsLoadable => hasObject;
    public bool IsLoaded => objCreated is not null;
    public object? Sprite => objCreated;
    public string SmallInfo => hasObject ? nameObject : "noObject";

    public object? LoadMaterial(IResourceLoader loader) => Load(loader, AssetType.Material);
    public object? LoadTexture2D(IResourceLoader loader) => Load(loader, AssetType.Texture2D);
    public object? LoadAudioClip(IResourceLoader loader) => Load(loader, AssetType.Audioclip);
    public object? LoadSprite(IResourceLoader loader) => Load(loader, AssetType.Sprite);

    public bool UnloadSprite(IResourceLoader loader, bool doUnloadUnusedAssets) => Unload(loader, AssetType.Sprite, doUnloadUnusedAssets);
    public bool UnloadTexture2D(IResourceLoader loader, bool doUnloadUnusedAssets) => Unload(loader, AssetType.Texture2D, doUnloadUnusedAssets);

    public void Clear()
    {
        // Only a link already marked as having no object is wiped; leftover names and paths go, so
        // CheckIntegrity accepts it as empty.
        if (hasObject) return;
        isInOneScene = false;
        typeAsset = AssetType.None;
        nameObject = pathResources = pathGlobal = "";
    }

    public void Clone(AssetPathLink otherLink)
    {
        isInOneScene = otherLink.isInOneScene;
        hasObject = otherLink.hasObject;
        nameObject = otherLink.nameObject;
        typeAsset = otherLink.typeAsset;
        pathResources = otherLink.pathResources;
        pathGlobal = otherLink.pathGlobal;
    }

    public void SetAsResource(string pathResource_, string objectName, AssetType typeAsset_)
    {
        isInOneScene = false;
        hasObject = true;
        nameObject = objectName;
        typeAsset = typeAsset_;
        pathResources = pathResource_;
        pathGlobal = "";
    }

    /// <summary>
    /// A fully empty link is valid and logs nothing; any other must pass the load checks, except
    /// the type match.
    /// </summary>
    public bool CheckIntegrity() =>
        (!hasObject && nameObject.Length == 0 && pathResources.Length == 0 && pathGlobal.Length == 0) || checkLoadType(AssetType.None, isGenericCheck: true);

    /// <summary>
    /// Paths and the loaded object take no part, so two links that differ only in path are equal.
    /// GetHashCode combines the same four fields and must stay in step.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is AssetPathLink other && other.hasObject == hasObject && other.nameObject == nameObject && other.isInOneScene == isInOneScene && other.typeAsset == typeAsset;

    public override int GetHashCode() => HashCode.Combine(hasObject, nameObject, isInOneScene, typeAsset);

    public override string ToString() =>
        "[AssetPathLink] nameObject: " + nameObject + " (" + typeAsset + ") isInOneScene: " + isInOneScene + " pathResources: " + pathResources
        + " pathGlobal: " + pathGlobal + " objCreated: " + (objCreated is null ? "NO" : "YES") + " hasObject: " + hasObject;

    private object? Load(IResourceLoader loader, AssetType typeToLoad)
    {
        // A cached object is returned before the type check, so typeToLoad matters only while
        // nothing is loaded.
        if (objCreated is not null)
        {
            nbReferences++;
            return objCreated;
        }
        if (!checkLoadType(typeToLoad, isGenericCheck: false)) return null;
        objCreated = loader.Load(pathResources, typeToLoad);
        // Counts the call even when the loader returned null; objCreated then stays null and the
        // next call tries again.
        nbReferences++;
        return objCreated;
    }

    /// <summary>The reference count is kept for inspection; an unload always releases.</summary>
    private bool Unload(IResourceLoader loader, AssetType typeToUnload, bool doUnloadUnusedAssets)
    {
        nbReferences--;
        // The result is ignored on purpose of release: a mismatch is logged, but a loaded object
        // is still released below.
        checkLoadType(typeToUnload, isGenericCheck: false);
        if (objCreated is null)
        {
            CoreData.LogError("[AssetPathLink] Unload but objCreated is null ! " + this);
            return false;
        }
        // The source object is released when one is set, otherwise the created object itself.
        loader.Release(objCreatedSource ?? objCreated);
        objCreated = objCreatedSource = null;
        if (doUnloadUnusedAssets) loader.UnloadUnused();
        return true;
    }

    /// <summary>
    /// Logs only the first problem found, so the order of the tests decides which message appears.
    /// </summary>
    private bool checkLoadType(AssetType typeToCheck, bool isGenericCheck)
    {
        string? problem = null;
        // A request for a Sprite skips the type match: a link typed Texture2D passes for
        // LoadSprite but fails for LoadMaterial.
        if (!hasObject) problem = "[AssetPathLink] checkLoadType doesn't have object, ";
        else if (nameObject.Length == 0) problem = "[AssetPathLink] checkLoadType obj is null!, ";
        else if (!isGenericCheck && typeToCheck != AssetType.Sprite && typeToCheck != typeAsset)
            problem = "[AssetPathLink] checkLoadType types do not match! typeToCheck: " + typeToCheck + " real type: " + typeAsset + ", ";
        else if (pathResources.Length == 0) problem = "[AssetPathLink] checkLoadType Resource Load but no pathResources,";
        else if (isInOneScene) problem = "[AssetPathLink] checkLoadType Resource Load but isInOneScene is true, ";
        if (problem is null) return true;
        CoreData.LogError(problem + this);
        return false;
    }
}
