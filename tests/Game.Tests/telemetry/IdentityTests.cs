using ScriptsCore.Tools.Events;
using Tarn.Core;
using Tarn.Core.Devices;

namespace Game.Tests.telemetry;

public sealed class IdentityTests : Game.Tests.data.TempFolderTest
{
    [Fact]
    public void The_installation_id_is_made_once_saved_at_once_and_found_again_by_the_next_start()
    {
        var first = new InstallationIdProvider(new TelemetryWorld(Folder).World.Prefs).GetInstallationId();

        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[89ab][0-9a-f]{3}-[0-9a-f]{12}$", first);
        Assert.Equal(first, new InstallationIdProvider(new TelemetryWorld(Folder).World.Prefs).GetInstallationId());
    }

    [Fact]
    public void A_stored_empty_id_is_replaced()
    {
        var prefs = new TelemetryWorld(Folder).World.Prefs;
        prefs.SetString(InstallationIdProvider.InstallationIdKey, "");

        var id = InstallationIdProvider.GetOrGenerateInstallationId(prefs);

        Assert.Equal(36, id.Length);
        Assert.Equal(id, new TelemetryWorld(Folder).World.Prefs.GetString(InstallationIdProvider.InstallationIdKey));
    }

    [Fact]
    public void The_advertising_id_comes_from_the_platform_later_and_from_memory_at_once_afterwards()
    {
        var game = new TelemetryWorld();
        var answers = new List<string>();
        AdvertisingIdUtils.GetAsyncAdvertisingId(game.World.Device, answers.Add);
        game.Host.RunFrame();
        Assert.Equal([""], answers); // a desktop has no advertising id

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
