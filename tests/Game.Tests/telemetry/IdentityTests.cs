/*
 * Checks how the installation id is made, stored and replaced, and how the advertising id and
 * device details reach their callers. The installation-id tests pass state through the prefs saved
 * in the temporary Folder: one TelemetryWorld writes, and a second one built on the same Folder
 * plays the next start, knowing only what reached the disk. The other tests use a world without a
 * folder and look at answers given in memory.
 */
using ScriptsCore.Tools.Events;
using Tarn.Core;
using Tarn.Core.Devices;

namespace Game.Tests.telemetry;

public sealed class IdentityTests : Game.Tests.data.TempFolderTest
{
    [Fact]
    public void The_installation_id_is_made_once_saved_at_once_and_found_again_by_the_next_start()
    {
        var world = new TelemetryWorld(Folder).World;
        var first = new InstallationIdProvider(world.Prefs, world.Log).GetInstallationId();

        // The 4 and the [89ab] are the version and variant digits of a random (version 4) UUID,
        // here in lower case with hyphens, which makes 36 characters.
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[89ab][0-9a-f]{3}-[0-9a-f]{12}$", first);
        // No frame has run and the first world was not shut down, so the id is found here only if
        // GetInstallationId saved it within the call.
        var next = new TelemetryWorld(Folder).World;
        Assert.Equal(first, new InstallationIdProvider(next.Prefs, next.Log).GetInstallationId());
        Assert.False(world.Log.Contains("[InstallationIdProvider]") || next.Log.Contains("[InstallationIdProvider]"));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("Émile-1234", true)]         // non-ASCII text would stop every ping
    [InlineData("abc\r\nX-Evil: 1", true)] // a line break would add a header to every ping
    [InlineData("a b", true)]
    [InlineData("{\"json\":1}", true)]
    public void A_stored_id_that_is_not_a_plain_identifier_is_replaced_and_saved(string stored, bool warned)
    {
        var world = new TelemetryWorld(Folder).World;
        world.Prefs.SetString(InstallationIdProvider.InstallationIdKey, stored);

        var id = InstallationIdProvider.GetOrGenerateInstallationId(world.Prefs, world.Log);

        Assert.Equal(36, id.Length);
        // Read through a fresh world, so a replacement held only in the first world's memory would
        // fail.
        Assert.Equal(id, new TelemetryWorld(Folder).World.Prefs.GetString(InstallationIdProvider.InstallationIdKey));
        // Comparing with warned checks both directions: a true case needs the log line, a false
        // case needs its absence.
        Assert.Equal(warned, world.Log.Contains("[InstallationIdProvider] the stored installation id is not a plain identifier"));
    }

    [Theory]
    [InlineData("0f8fad5b-d9cb-469f-a165-70867728950e")]
    [InlineData("legacy_ID_42")]
    public void A_stored_plain_identifier_is_kept(string stored)
    {
        var world = new TelemetryWorld(Folder).World;
        world.Prefs.SetString(InstallationIdProvider.InstallationIdKey, stored);

        Assert.Equal(stored, InstallationIdProvider.GetOrGenerateInstallationId(world.Prefs, world.Log));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_gives_an_id_for_the_run_and_one_warning()
    {
        // A path below a plain file cannot become a folder for any user, so saving fails without
        // touching permissions.
        var file = Path.Combine(Folder, "plain-file");
        File.WriteAllText(file, "");
        var world = new TelemetryWorld(Path.Combine(file, "data")).World;

        var id = new InstallationIdProvider(world.Prefs, world.Log).GetInstallationId();

        Assert.Equal(36, id.Length);
        // A new provider gets the same id from the prefs in memory, and the single warning below
        // covers both lookups.
        Assert.Equal(id, new InstallationIdProvider(world.Prefs, world.Log).GetInstallationId());
        var warning = Assert.Single(world.Log.Snapshot(), l => l.Level == Engine.LogLevel.Warning);
        Assert.StartsWith("[Prefs] prefs.json could not be saved", warning.Text);
    }

    [Fact]
    public void The_advertising_id_comes_from_the_platform_later_and_from_memory_at_once_afterwards()
    {
        var game = new TelemetryWorld();
        var answers = new List<string>();
        AdvertisingIdUtils.GetAsyncAdvertisingId(game.World.Device, answers.Add);
        game.Host.RunFrame();
        Assert.Equal([""], answers); // a desktop has no advertising id

        // No frame runs after this second request, so its callback has to be called before the
        // method returns.
        AdvertisingIdUtils.GetAsyncAdvertisingId(game.World.Device, answers.Add);
        Assert.Equal(["", ""], answers);
    }

    [Fact]
    public void The_device_answers_as_an_android_phone_with_its_model_and_country()
    {
        var device = new TelemetryWorld().World.Device;
        var manager = new DeviceModule(device).ProvideDeviceManager();

        Assert.Equal(device.Model, manager.GetDeviceType());
        Assert.Equal(device.Country, manager.GetDeviceCountry());
        Assert.Equal((DeviceTarget.Android, RuntimeType.Android), (manager.GetDeviceTarget(), manager.GetRuntimeType()));
        Assert.Equal("android", manager.GetDeviceTarget().HeaderName());
    }
}
