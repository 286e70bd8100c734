namespace ScriptsCore.Tools;

/// <summary>The properties of the publishing configuration; entry i of its list is property i.</summary>
public enum PropertiesEnum
{
    AppName = 0,
    PrototypeCode = 1,
    IOSBundleID = 2,
    IOSAppID = 3,
    AndroidPackageName = 4,
    Developer = 5,
    Designer = 6,
    DateStarted = 7,
    PrototypeKey = 8,
    FBAppID = 9,
    FBPageID = 10,
    InstagramID = 11,
    CampaignID = 12,
    AdsetID = 13,
    AppsFlyerDevKey = 14,
    EndPointDev = 15,
    EndPointProd = 16,
    IOSXAppKey = 17,
    AndroidXAppKey = 18,
    Release = 19,
    PrototypeDBSheet = 20,
    LatestBuildNumber = 21,
    IOSSigningTeamID = 22,
}
