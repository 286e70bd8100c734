using Core;
using Engine;

namespace SaveWriter;

/// <summary>
/// Saves the prefs of a data folder over and over, each round writing one number under every key, and
/// prints the round once it is on disk. A test kills it at arbitrary moments and checks the file.
/// </summary>
public static class Program
{
    public const int KeyCount = 300;

    public static int Main(string[] args)
    {
        var world = new World(new WorldSettings { LogOutput = null, DataDirectory = args[0] });
        world.Scenes.Register(0, "Save", _ => { });
        var save = world.Scenes.LoadScene(0).Create("Core").AddComponent<SaveManager>();
        Options.CreateAndInit(new Options { isUseSaveManager = true });
        for (var round = 1; ; round++)
        {
            save.NbGames = round;
            for (var k = 0; k < KeyCount; k++) save.Save(Key(k), (float)round);
            save.ForceSave();
            Console.Out.WriteLine(round);
            Console.Out.Flush();
        }
    }

    public static string Key(int k) => "iGamestat_[Gamestat-Std] Key" + k + "_ValueCumulated";
}
