/*
 * Checks the binary form of tables from both ends: TableFile.Encode writes a tree, and JSONNode
 * reads it, prints it and writes it again. The trees are drawn at random from Tree, whose leaves
 * come from Scalar and so partly from OddTexts. Hand-written hex pins the layout itself, so a
 * mistake shared by writer and reader still shows. The other tests feed in broken bytes, or a
 * missing member, and fix how these end.
 */
using System.Text.Json.Nodes;
using CsCheck;
using Verdanel.ContentBuild.Tables;

namespace Verdanel.Client.Tests;

public class TableFileTests
{
    /// <summary>
    /// Several of these look like numbers or booleans but must keep their spelling: 05 read as a
    /// number would come back as 5.
    /// </summary>
    static readonly string[] OddTexts =
    [
        "",
        "true",
        "false",
        "True",
        "05",
        "+5",
        "5.0",
        "-0",
        "1,000",
        "숲의 노래",
        new('x', 300),
    ];

    /// <summary>
    /// Rounding to 1 to 17 significant digits gives both short decimals and ones that need a full
    /// double. The printable range includes quotes and backslashes, which the printed JSON must
    /// escape.
    /// </summary>
    static readonly Gen<string> Scalar = Gen.OneOf(
        Gen.Int.Select(number => $"{number}"),
        Gen.Long.Select(number => $"{number}"),
        Gen.Double[-1e6, 1e6].Select(Gen.Int[1, 17], (number, digits) => TextFormat.Number(number, $"G{digits}")),
        Gen.Int[0, OddTexts.Length - 1].Select(index => OddTexts[index]),
        Gen.String[Gen.Char[' ', '~'], 0, 12]
    );

    /// <summary>
    /// Depth 3 admits leaves alone, which ends the recursion. Keys are numbered by position, so no
    /// object repeats one.
    /// </summary>
    static readonly Gen<JsonNode> Tree = Gen.Recursive<JsonNode>(
        (depth, tree) =>
            depth == 3
                ? Scalar.Select(text => (JsonNode)text)
                : Gen.OneOf(
                    Scalar.Select(text => (JsonNode)text),
                    tree.Array[0, 5].Select(items => (JsonNode)new JsonArray(items)),
                    tree.Array[0, 5]
                        .Select(items =>
                            (JsonNode)
                                new JsonObject(
                                    items.Select((item, i) => KeyValuePair.Create($"키{i}", (JsonNode?)item))
                                )
                        )
                )
    );

    [Fact]
    public void What_the_content_build_writes_reads_back_as_the_same_texts_and_is_written_again_alike() =>
        Tree.Sample(tree =>
        {
            var bytes = TableFile.Encode(tree);
            var read = JSONNode.LoadFromStream(new MemoryStream(bytes));

            // Leaves are text in the drawn tree, so one printed as a bare number would differ
            // here.
            Assert.True(JsonNode.DeepEquals(tree, JsonNode.Parse(read.Copy().ToString())));
            Assert.Equal(bytes, read.SaveToBytes());
        });

    [Theory]
    [InlineData("01FFFFFFFF", "[]")]
    [InlineData("0200000000FFFF", "{}")]
    [InlineData("0104000000 04F9FFFFFF 030137 0602 070000C03F", """[-7,"7",true,1.5]""")]
    [InlineData("0203000000 0161 0401000000 0162 0600 0161 0402000000", """{"a":2,"b":false}""")]
    public void Known_bytes_read_as_known_trees(string hex, string json) =>
        Assert.Equal(json, JSONNode.LoadFromBytes(Bytes(hex)).ToString().Replace(" ", ""));

    [Theory]
    [InlineData("0101000000 08", 1, "Unknown tag: 8/6")]
    [InlineData("02FFFFFF7F", 1, "ends inside")]
    [InlineData("03FFFFFFFF07", 1, "ends inside")]
    [InlineData("03FFFFFFFFFF01", 1, "malformed")]
    [InlineData("0101000000", 100_000, "too deep")]
    [InlineData("02FFFFFF7F 0161", 100_000, "too deep")]
    public void Hostile_bytes_fail_plainly_and_reserve_little(string hex, int repeats, string message)
    {
        var bytes = Bytes(string.Concat(Enumerable.Repeat(hex, repeats)));
        // Taken after the input is built, so that its own size does not count. The counter is per
        // thread and does not fall when memory is collected.
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Contains(message, Assert.ThrowsAny<Exception>(() => JSONNode.LoadFromBytes(bytes)).Message);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 10_000_000);
    }

    [Fact]
    public void A_damaged_file_is_read_or_refused_with_an_ordinary_read_error() =>
        Gen.Select(Tree, Gen.UInt, Gen.Byte)
            .Sample(
                (tree, place, damage) =>
                {
                    var bytes = TableFile.Encode(tree);
                    // The remainder keeps the place inside the array. The new byte may equal the
                    // old one or leave a readable file, so no error is also accepted.
                    bytes[place % bytes.Length] = damage;
                    var error = Record.Exception(() => JSONNode.LoadFromBytes(bytes));
                    return error is null or FormatException or EndOfStreamException;
                },
                iter: 2000
            );

    [Fact]
    public void A_missing_member_is_left_out_of_the_file()
    {
        var row = new JSONClass { ["Gone"] = JSONNode.Missing, ["Kept"] = 1 };

        Assert.Equal(["Kept"], JSONNode.LoadFromBase64(row.SaveToBase64()).Keys);
    }

    static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
