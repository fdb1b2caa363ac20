using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using Engine.Hosting;

namespace Quorvex.Tests.Content;

/// <summary>
/// The engine's surface for hosts is public so a host assembly can reach it, which makes it visible to
/// the game too; the game, the library and the content must still never touch it, or a callback could
/// run frames, swap backends or read the drawing state from inside the frame.
/// </summary>
public sealed class Host_Surface_Tests
{
    private static readonly Type[] Host_Only =
    [
        typeof(HostSession), typeof(DrawingView), typeof(DataFolderBackends), typeof(PlatformSettings),
        typeof(IAdDisplay), typeof(ILogSink), typeof(IPreferenceBackend), typeof(ISoundOutput),
        typeof(IAnalyticsSink), typeof(IDeviceActions),
    ];

    public static TheoryData<string> Assemblies =>
    [
        typeof(Quorvex.Globals).Assembly.Location,
        typeof(Talmiro.Misc.Colors).Assembly.Location,
        typeof(Quorvex.Content.ContentCatalog).Assembly.Location,
    ];

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void The_game_the_library_and_the_content_refer_to_no_type_of_the_host_surface(string path)
    {
        using var file = File.OpenRead(path);
        using var pe = new PEReader(file);
        var metadata = pe.GetMetadataReader();
        var referenced = metadata.TypeReferences
            .Select(handle => metadata.GetTypeReference(handle))
            .Select(type => metadata.GetString(type.Namespace) + "." + metadata.GetString(type.Name))
            .ToHashSet();

        var touched = Host_Only.Select(t => t.FullName!).Where(referenced.Contains).ToList();
        Assert.True(touched.Count == 0, $"{Path.GetFileName(path)} refers to {string.Join(", ", touched)}");
    }
}
