using System.Reflection.PortableExecutable;
using System.Text;

namespace Zandrivel.Game.WindowTests;

using Zandrivel.Game.Art;

/// <summary>
/// The Windows program as published: a windowed program, with the game's icon and its version. Published here
/// framework-dependent and without the ahead-of-time step, which leaves the exe's headers and resources as the
/// self-contained build has them and takes seconds instead of minutes.
/// </summary>
[Collection(PublishCollection.Name)]
public sealed class WindowsBuildTests : IDisposable
{
    private const int IconGroup = 14, VersionInfo = 16;

    private readonly string _folder = Directory.CreateTempSubdirectory("zandrivel-win-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_committed_windows_icon_is_the_art_at_every_size()
    {
        var committed = File.ReadAllBytes(Path.Combine(ToolRun.RepositoryRoot(), "packaging", "windows", "zandrivel.ico"));

        Assert.True(committed.AsSpan().SequenceEqual(GameIcon.Ico()), "packaging/windows/zandrivel.ico is out of date: write it again with --write-icon");
    }

    [Fact]
    public void The_published_exe_is_a_windowed_program_with_the_game_s_icon_and_version()
    {
        var publish = ToolRun.Run("dotnet", ["publish", Path.Combine(ToolRun.RepositoryRoot(), "src", "Game.Desktop"), "-c", "Release", "-r", "win-x64",
            "--self-contained", "false", "-p:PublishReadyToRun=false", "-o", _folder, "--nologo", "-v", "quiet"]);
        Assert.True(publish.ExitCode == 0, publish.Output);

        using var exe = new PEReader(File.OpenRead(Path.Combine(_folder, "zandrivel.exe")));
        Assert.Equal(Subsystem.WindowsGui, exe.PEHeaders.PEHeader!.Subsystem);
        var resources = Resources(exe);
        var group = Assert.Single(resources, r => r.Type == IconGroup).Data;
        // a group: reserved, type 1, count, then 14 bytes an image whose first byte is its width (0 for 256)
        var sizes = Enumerable.Range(0, BitConverter.ToUInt16(group, 4)).Select(i => group[6 + 14 * i] is 0 ? 256 : group[6 + 14 * i]).Order();
        Assert.Equal(GameIcon.Sizes, sizes);
        var version = Encoding.Unicode.GetString(Assert.Single(resources, r => r.Type == VersionInfo).Data);
        var fields = version.Replace("\0\0", "\0", StringComparison.Ordinal);
        Assert.Contains("ProductVersion\0" + ToolRun.Version, fields);
        Assert.Contains("ProductName\0Zandrivel", fields);
        Assert.Contains("FileDescription\0Zandrivel", fields);
        Assert.Contains("CompanyName\0The Zandrivel developers", fields);
    }

    /// <summary>Every resource in the file: its type number and bytes, walked down the type, name and language levels.</summary>
    private static List<(int Type, byte[] Data)> Resources(PEReader exe)
    {
        var directory = exe.PEHeaders.PEHeader!.ResourceTableDirectory;
        var table = exe.GetSectionData(directory.RelativeVirtualAddress).GetContent(0, directory.Size).ToArray();
        var found = new List<(int, byte[])>();
        void Walk(int at, int type, int depth)
        {
            int named = BitConverter.ToUInt16(table, at + 12), numbered = BitConverter.ToUInt16(table, at + 14);
            for (var i = 0; i < named + numbered; i++)
            {
                var entry = at + 16 + 8 * i;
                var id = BitConverter.ToInt32(table, entry);
                var offset = BitConverter.ToUInt32(table, entry + 4);
                if ((offset & 0x8000_0000) != 0) Walk((int)(offset & 0x7FFF_FFFF), depth == 0 ? id : type, depth + 1);
                else
                {
                    int rva = BitConverter.ToInt32(table, (int)offset), size = BitConverter.ToInt32(table, (int)offset + 4);
                    found.Add((type, exe.GetSectionData(rva).GetContent(0, size).ToArray()));
                }
            }
        }
        Walk(0, 0, 0);
        return found;
    }
}
