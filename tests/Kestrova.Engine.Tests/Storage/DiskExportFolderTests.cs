/*
 * Calls DiskExportFolder.Create against a temporary root and reads back what is on disk. The root
 * has a random name and isn't created up front, so a test can tell from its absence that a refused
 * call wrote nothing. Dispose removes it with all it holds after each test.
 */
using Kestrova.Engine.Ports;
using Kestrova.Engine.Storage;

namespace Kestrova.Engine.Tests.Storage;

/// <summary>Exports go into a folder of the data folder as new files, never over one, and only under plain names.</summary>
public sealed class DiskExportFolderTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "exports-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test whose calls are all refused never makes the root, and deleting a missing folder
        // would throw.
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void A_taken_name_gets_the_next_number_and_the_file_there_is_left_as_it_was()
    {
        var exports = new DiskExportFolder(_root);
        var folder = Path.Combine(_root, "deals");
        Directory.CreateDirectory(folder);
        // With -2 taken beforehand, the second export must pass over it to -3.
        File.WriteAllText(Path.Combine(folder, "deal-1-2.jsonl"), "someone else's");

        var first = exports.Create("deals", "deal-1.jsonl", "one\n");
        var second = exports.Create("deals", "deal-1.jsonl", "two\n");

        Assert.Equal(Path.Combine(folder, "deal-1.jsonl"), first);
        Assert.Equal(Path.Combine(folder, "deal-1-3.jsonl"), second);
        Assert.Equal("one\n", File.ReadAllText(first));
        Assert.Equal("two\n", File.ReadAllText(second));
        Assert.Equal("someone else's", File.ReadAllText(Path.Combine(folder, "deal-1-2.jsonl")));
    }

    [Theory]
    [InlineData("deals", "../records.json")]
    [InlineData("deals", "sub/deal.jsonl")]
    [InlineData("deals", "..")]
    [InlineData("deals", ".hidden")]
    [InlineData("deals", "")]
    [InlineData("deals", "con:deal")]
    [InlineData("../up", "deal.jsonl")]
    [InlineData("/etc", "deal.jsonl")]
    public void A_name_that_is_not_plain_is_refused_and_nothing_is_written(string folder, string fileName)
    {
        var exports = new DiskExportFolder(_root);

        // Both the folder and the file name are checked, and before a folder is made: the root
        // itself must not appear.
        Assert.Throws<ArgumentException>(() => exports.Create(folder, fileName, "x"));
        Assert.False(Directory.Exists(_root));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_an_input_output_error_naming_the_file_in_its_place()
    {
        Directory.CreateDirectory(_root);
        var deals = Path.Combine(_root, "deals");
        File.WriteAllText(deals, "a file where the folder should be");

        var error = Assert.ThrowsAny<IOException>(() => new DiskExportFolder(_root).Create("deals", "deal.jsonl", "x"));
        // The error must be an IOException for general handlers and also carry the folder's path,
        // which needs the exact type checked here.
        Assert.Equal(deals, Assert.IsType<ExportFolderTakenException>(error).Folder);
        Assert.Equal("a file where the folder should be", File.ReadAllText(deals));
    }
}
