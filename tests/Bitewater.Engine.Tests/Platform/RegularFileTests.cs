namespace Bitewater.Engine.Tests;

public sealed class RegularFileTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(65_536)]
    [InlineData(200_001)]
    public void A_file_up_to_the_limit_reads_whole_and_one_byte_more_is_refused(int size)
    {
        var bytes = new byte[size];
        new Random(size).NextBytes(bytes);
        File.WriteAllBytes(dir.File("f"), bytes);

        Assert.Equal(bytes, RegularFile.ReadAllBytes(dir.File("f"), maxBytes: size));
        IOException e = Assert.Throws<IOException>(() => RegularFile.ReadAllBytes(dir.File("f"), maxBytes: size - 1));
        Assert.Equal($"it is larger than {size - 1} bytes", e.Message);

        File.WriteAllBytes(dir.File("empty"), []);
        Assert.Empty(RegularFile.ReadAllBytes(dir.File("empty"), maxBytes: 0));
    }

    [Fact]
    public void A_device_a_fifo_and_a_folder_are_refused_unopened()
    {
        SettingsStoreTests.MakeFifo(dir.File("fifo"));
        Directory.CreateDirectory(dir.File("folder"));

        Assert.Equal("it is not a regular file", Assert.Throws<IOException>(() => RegularFile.ReadAllBytes("/dev/zero", 10)).Message);
        Assert.Equal("it is not a regular file", Assert.Throws<IOException>(() => RegularFile.ReadAllBytes(dir.File("fifo"), 10)).Message);
        Assert.Equal("a folder is in its place", Assert.Throws<IOException>(() => RegularFile.ReadAllBytes(dir.File("folder"), 10)).Message);
        Assert.Throws<FileNotFoundException>(() => RegularFile.ReadAllBytes(dir.File("missing"), 10));
    }

    [Fact]
    public void A_folder_flushes_and_a_missing_one_is_no_fault()
    {
        Assert.Equal(OperatingSystem.IsLinux(), LinuxFiles.FlushFolder(dir.Path));
        Assert.False(LinuxFiles.FlushFolder(dir.File("missing")));
    }
}
