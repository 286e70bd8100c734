using System.Diagnostics;
using Core;
using Engine;

namespace Game.Tests.data;

/// <summary>The prefs file is what a player would hate to lose: a kill in the middle of a save must leave the old or the new values.</summary>
[Collection(SingletonCollection.Name)]
public sealed class SaveKillTests : TempFolderTest
{
    [Fact]
    public void A_process_killed_while_saving_always_leaves_a_readable_consistent_file()
    {
        var prefsPath = Path.Combine(Folder, "prefs.json");
        var lastOnDisk = 0;
        for (var kill = 0; kill < 20; kill++)
        {
            using var writer = StartWriter();
            // Wait for a few completed rounds; the kill then lands somewhere in the next one.
            for (var r = 0; r <= kill % 4; r++) lastOnDisk = int.Parse(writer.StandardOutput.ReadLine()!, System.Globalization.CultureInfo.InvariantCulture);
            writer.Kill(entireProcessTree: true);
            writer.WaitForExit();

            var log = new Log(null);
            var store = new KeyValueStore(prefsPath, log);
            Assert.Equal(0, log.Count);
            var round = store.GetInt(SaveManager.KeySaveNbGames);
            Assert.True(round >= lastOnDisk, $"kill {kill}: the file holds round {round}, older than the printed round {lastOnDisk}");
            for (var k = 0; k < SaveWriter.Program.KeyCount; k++) Assert.Equal(round, store.GetFloat(SaveWriter.Program.Key(k)));
        }
        Assert.False(File.Exists(prefsPath + ".bad"));
        DataFolder.Prepare(Folder); // the next start-up
        Assert.Equal(["prefs.json"], Directory.GetFiles(Folder).Select(Path.GetFileName));
    }

    private Process StartWriter()
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SaveWriter.dll"));
        info.ArgumentList.Add(Folder);
        return Process.Start(info)!;
    }
}
