/*
 * Runs the same listing and reading checks against packaged files and an in-memory set, chosen by
 * the name that Kinds supplies to Make. A change to either source or to the sample files has to be
 * mirrored in the other.
 */
using System.Text;
using Kestrova.Engine.Ports;

namespace Kestrova.Engine.Tests.Ports;

/// <summary>The packaged texts and their in-memory stand-in keep one contract: this test assembly packages the same files.</summary>
public sealed class TextResourcesTests
{
    public static TheoryData<string> Kinds => ["packaged", "memory"];

    /// <summary>
    /// The greeting starts with a byte order mark and is added before "another", so both mark
    /// removal and sorting are put to the test.
    /// </summary>
    private static ITextResources Make(string kind) => kind == "packaged"
        ? new PackagedTextResources()
        : new MemoryTextResources()
            .Add("Samples/greeting.txt", [.. Encoding.UTF8.Preamble, .. "hello, packaged"u8])
            .Add("Samples/another.txt", "second")
            .Add("Samples/Deeper/inner.txt", "inside");

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_folder_lists_only_its_own_files_in_order(string kind)
    {
        var texts = Make(kind);

        Assert.Equal(["Samples/another.txt", "Samples/greeting.txt"], texts.List("Samples"));
        // The trailing slash is optional, and files in deeper folders are left out of the parent's
        // list.
        Assert.Equal(texts.List("Samples"), texts.List("Samples/"));
        Assert.Equal(["Samples/Deeper/inner.txt"], texts.List("Samples/Deeper/"));
        Assert.Empty(texts.List("Nowhere/"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_file_reads_as_text_without_its_byte_order_mark_and_within_its_limit(string kind)
    {
        var texts = Make(kind);

        Assert.Equal("hello, packaged", texts.Read("Samples/greeting.txt", 100));
        Assert.Null(texts.Read("Samples/missing.txt", 100));
        Assert.Null(texts.Read("greeting.txt", 100));
        // "second" is 6 bytes, one over the limit. Too long throws, whereas a missing file gives
        // null.
        Assert.Throws<InvalidDataException>(() => texts.Read("Samples/another.txt", 5));
    }

    [Fact]
    public void Bytes_that_are_not_UTF8_are_refused()
    {
        // 0xC3 opens a two-byte sequence, but 0x28 can't continue one.
        var texts = new MemoryTextResources().Add("bad.txt", [0xC3, 0x28]);
        Assert.Throws<InvalidDataException>(() => texts.Read("bad.txt", 100));
    }
}
