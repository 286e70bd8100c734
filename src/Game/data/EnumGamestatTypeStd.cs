namespace Core;

/// <summary>The standard gamestat kinds; a value is also the record's index in the catalogue.</summary>
public enum EnumGamestatTypeStd
{
    None = 0,
    Score = 1,
    TimePlayedSecs = 2,
    Distance = 3,
    Death = 4,
    Level = 5,
    LevelProgress = 6,
    TimeSinceAppLaunchSecs = 7,
    Obstacle = 8,
    Bonus = 9,
    NbGames = 10,
    SoftCurrency = 11,
    HardCurrency = 12,
}

/// <summary>How a value becomes text (<see cref="Tools.Format"/>).</summary>
public enum EnumFloatFormat
{
    None = 0,
    Int = 1,
    DurationSecs = 2,
    Distance = 3,
    Float_F2 = 4,
}
