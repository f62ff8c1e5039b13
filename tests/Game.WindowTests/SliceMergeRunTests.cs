/*
 * Runs the program as separate processes and checks what they leave on disk. One test plays the
 * same arguments once whole and three times with --shard, joins the three folders with --merge and
 * compares the result with the whole run. The other gives --merge one half of a split run and
 * expects a refusal. Each output goes to its own subfolder of one temporary folder, which Dispose
 * deletes with its contents.
 */
namespace Zandrivel.Game.WindowTests;

/// <summary>A run cut into slices by --shard and joined by --merge, against the run in one piece.</summary>
public sealed class SliceMergeRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zandrivel-slices-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("--autoplay --stages 1-2 --heroes 0,3 --runs 2", "battles.jsonl,report.html,slice.json")]
    [InlineData("--campaign --players 4 --stages 1-2", "campaign.jsonl,campaign-stages.csv,report.html,slice.json")]
    public void Three_slices_merged_give_the_files_of_the_run_in_one_piece_byte_for_byte(string run, string files)
    {
        string Play(string extra, string folder)
        {
            var path = Path.Combine(_folder, folder);
            // With extra empty, RemoveEmptyEntries leaves no argument at all; a plain split would
            // hand the program one empty string.
            var played = ProgramRun.Start(null, [.. run.Split(' '), .. extra.Split(' ', StringSplitOptions.RemoveEmptyEntries), "--out", path, "--jobs", "2"], workingDirectory: _folder);
            Assert.True(played.ExitCode == 0, $"{extra}: exit {played.ExitCode}: {played.StandardError}");
            return path;
        }
        var whole = Play("", "whole");
        // handed over out of order: the slices say which part they are
        string[] slices = [Play("--shard 3/3", "s3"), Play("--shard 1/3", "s1"), Play("--shard 2/3", "s2")];
        var merged = Path.Combine(_folder, "merged");
        var merge = ProgramRun.Start(null, ["--merge", merged, .. slices], workingDirectory: _folder);
        Assert.True(merge.ExitCode == 0, $"merge: exit {merge.ExitCode}: {merge.StandardError}");

        foreach (var file in files.Split(','))
            Assert.True(File.ReadAllBytes(Path.Combine(whole, file)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(merged, file))), $"{file} differs");
        // and a slice holds only its part of the rows
        var rows = File.ReadAllLines(Path.Combine(whole, files.Split(',')[0]));
        // The first name in files must be a file without a header line: three slices each
        // repeating one would put the sum two lines above the whole run.
        Assert.Equal(rows.Length, slices.Sum(s => File.ReadAllLines(Path.Combine(s, files.Split(',')[0])).Length));
    }

    [Fact]
    public void A_merge_missing_a_slice_says_which_it_has_and_exits_2()
    {
        var path = Path.Combine(_folder, "s1");
        var played = ProgramRun.Start(null, ["--autoplay", "--stages", "1-1", "--heroes", "0", "--runs", "2", "--shard", "1/2", "--out", path], workingDirectory: _folder);
        Assert.Equal(0, played.ExitCode);

        var merge = ProgramRun.Start(null, ["--merge", Path.Combine(_folder, "merged"), path], workingDirectory: _folder);

        Assert.Equal(2, merge.ExitCode);
        Assert.Contains("the folders hold slices 1 of 2; every slice is needed once", merge.StandardError);
        // A refused merge must leave no output folder, not even an empty one.
        Assert.False(Directory.Exists(Path.Combine(_folder, "merged")));
    }
}
