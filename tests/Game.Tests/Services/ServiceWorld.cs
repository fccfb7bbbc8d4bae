/*
 * Builds a headless host, installs the game services in its world and keeps both together with
 * their data folder. Tests call Create, work through Host and Services, and dispose the world to
 * remove the folder.
 */
using Engine.Hosting;
using Game.Services;

namespace Game.Tests.Services;

/// <summary>The stand-in services alone in a headless world, with a temporary data folder.</summary>
internal sealed class ServiceWorld : IDisposable
{
    private ServiceWorld(HeadlessHost host, GameServices services, string folder)
    {
        Host = host;
        Services = services;
        Folder = folder;
    }

    public HeadlessHost Host { get; }

    public GameServices Services { get; }

    public string Folder { get; }

    public static string NewFolder() => Directory.CreateTempSubdirectory("services-test-").FullName;

    public static ServiceWorld Create(ServiceSettings? settings = null, string? folder = null)
    {
        // A caller may pass a folder that already holds files; otherwise each world gets its own.
        folder ??= NewFolder();
        var host = GameHost.Create();
        var services = GameServices.Install(host.World, folder, settings ?? new ServiceSettings());
        return new ServiceWorld(host, services, folder);
    }

    public string PathOf(string file) => Path.Combine(Folder, file);

    public void Dispose()
    {
        try
        {
            // This also deletes a folder the caller passed in, so dispose only when its files are
            // no longer needed.
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder harms no later test.
        }
    }
}
