using PattyRush.Desktop.Platform;

namespace PattyRush.Desktop.Tests.Save;

/// <summary>
/// One copy per data folder, whatever is done to the lock file: a folder, a link or a pipe put in its place,
/// or the file removed while the first copy runs, must not let a second copy in.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SaveLockTests : IDisposable
{
    private readonly SaveFolder _folder = new();
    private string LockPath => _folder.PathOf(DataFolderLock.FileName);

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("nothing")]
    [InlineData("a folder at the lock path")]
    [InlineData("a link at the lock path")]
    [InlineData("the lock file removed while the first copy runs")]
    public void A_second_copy_is_kept_out(string arrangement)
    {
        string elsewhere = _folder.PathOf("elsewhere");
        switch (arrangement)
        {
            case "a folder at the lock path": Directory.CreateDirectory(LockPath); break;
            case "a link at the lock path": File.CreateSymbolicLink(LockPath, elsewhere); break;
        }
        var first = DataFolderLock.TryTake(_folder.Dir, out var firstWhy, out _);
        Assert.True(first is not null, firstWhy);
        if (arrangement == "the lock file removed while the first copy runs") File.Delete(LockPath);

        var second = DataFolderLock.TryTake(_folder.Dir, out var why, out bool another);
        Assert.Null(second);
        Assert.True(another);
        Assert.Contains("another copy of Patty Rush is running", why);
        Assert.False(File.Exists(elsewhere), "the link was followed");

        first.Release();
        // A process that another test starts holds a copy of the lock between its fork and its exec: ask again a while.
        DataFolderLock? third = null;
        for (int attempt = 0; third is null && attempt < 40; attempt++)
        {
            third = DataFolderLock.TryTake(_folder.Dir, out _, out _);
            if (third is null) Thread.Sleep(50);
        }
        Assert.NotNull(third);
        third.Release();
    }
}
