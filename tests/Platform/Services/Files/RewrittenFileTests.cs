/*
 * Checks that RewrittenFile replaces the whole content of a file by way of a temporary one,
 * reports a blocked write as a write error, and can rewrite without allocating. The test runner
 * makes a new instance for each test, so each works in its own folder, disposed afterwards.
 */
using System.Text;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Services.Files;

public sealed class RewrittenFileTests : IDisposable
{
    private readonly TempDirectory _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Each_rewrite_leaves_exactly_its_own_content_and_no_temporary_file()
    {
        var file = new RewrittenFile(Path.Combine(_temp.Path, "kept.json"));
        // The longest content comes first, so a tail left over from it would show in the shorter
        // ones after it.
        foreach (var content in new[] { new string('x', 70_000), "short", "", "ünïcode 🎯" })
        {
            file.Write(Encoding.UTF8.GetBytes(content));
            Assert.Equal(content, File.ReadAllText(file.Path));
            Assert.False(File.Exists(file.Temporary));
        }
    }

    [Fact]
    public void A_folder_in_the_way_fails_as_a_write_error_and_keeps_the_old_content()
    {
        var file = new RewrittenFile(Path.Combine(_temp.Path, "kept.json"));
        file.Write("old"u8);
        // A folder on the temporary path stops the write before the kept file is touched, which is
        // why "old" survives.
        Directory.CreateDirectory(file.Temporary);
        var error = Record.Exception(() => file.Write("new"u8));
        Assert.True(WriteBackoff.IsWriteError(error), error?.ToString());
        Assert.Contains(file.Temporary, error!.Message, StringComparison.Ordinal);
        Assert.Equal("old", File.ReadAllText(file.Path));
    }

    [Fact]
    public void Rewriting_during_play_allocates_nothing_on_linux()
    {
        if (!OperatingSystem.IsLinux()) return;
        var file = new RewrittenFile(Path.Combine(_temp.Path, "kept.json"));
        var content = Encoding.UTF8.GetBytes("{\"haveCoins\": 10500}");
        // This first write creates the file and warms the code, so the loop measures rewrites
        // alone.
        file.Write(content);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++) file.Write(content);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
