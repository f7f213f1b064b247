/*
 * Tests the XML reader on a well-formed document, on that document cut short, on random markup and
 * on input at and beyond its limits. The reader returns a node whose children are the top-level
 * elements, so the tests reach the root through that node. Malformed input has to end in a tree or
 * in one of two exception types, and large input must not cost memory out of proportion to its
 * size.
 */
using CsCheck;

namespace Vantor.Game.Tests.Core;

public sealed class XmlReaderTests
{
    const string Document = """
        <?xml version="1.0"?>
        <!-- a > b, <c> -->
        <r v="1,,2" on="TRUE" n="1,5"><e>text</e>
          <!-- between -->
          <s a="x" b="y"/><t><![CDATA[<b>1 > 0</b>]]></t>
        </r>
        """;

    [Fact]
    public void ReadsElementsAttributesAndCDataAndSkipsComments()
    {
        XMLNode root = Assert.Single(new XMLReader().read(Document).children);
        Assert.Equal(["e", "s", "t"], root.children.Select(child => child.tagName));
        Assert.Equal(
            ("", "text", "y", "<b>1 > 0</b>"), (root.innerText, root["e"]!.innerText, root["s"]!.attributes["b"], root["t"]!.cdata));
        // Empty parts are skipped and missing ones are zero, so "1,,2" reads as (1, 2, 0).
        Assert.Equal(new VKRVector3(1, 2, 0), root.GetAttributeAsVector3("v"));
        // The comma counts as a group separator, so "1,5" is 15 as a float, while the same text is
        // refused as an integer. An absent attribute gives NaN.
        Assert.Equal(
            (true, 15f, float.NaN), (root.GetAttributeAsBool("on"), root.GetAttributeAsFloat("n"), root.GetAttributeAsFloat("absent")));
        Assert.Throws<FormatException>(() => root.GetAttributeAsInt("n"));
    }

    [Fact]
    public void ATruncatedDocumentGivesWhatWasOpenedBeforeTheCut()
    {
        int[] counts =
            [.. Enumerable.Range(0, Document.Length).Select(cut => new XMLReader().read(Document[..cut])["r"]?.children.Count ?? 0)];
        // Each prefix must be readable, and a longer one may not give fewer children. The values 0
        // to 3 show that an element counts before its parent is closed.
        Assert.Equal(counts.Order(), counts);
        Assert.Equal([0, 1, 2, 3], counts.Distinct());
    }

    [Fact]
    public void RandomMarkupEndsInATreeOrARefusal()
    {
        string[] pieces = ["<", ">", "/", "!", "?", "-->", "<!--", "<![CDATA[", "]]>", " ", "=\"", "\"", "a", "\0"];
        Gen.Int[0, pieces.Length - 1].Array[0, 40].Select(picks => string.Concat(picks.Select(i => pieces[i]))).Sample(text =>
        {
            Exception? error = Record.Exception(() => new XMLReader().read(text));
            // The types are compared exactly, so a derived exception such as
            // ArgumentOutOfRangeException counts as a failure.
            return error is null || error.GetType() == typeof(ArgumentException) || error.GetType() == typeof(InvalidDataException);
        }, iter: 20_000);
    }

    [Fact]
    public void ManyCDataSectionsCostNoMoreThanTheirText()
    {
        string section = $"<![CDATA[{new string('x', 199)}.]]><y/>";
        string document = $"<g>{string.Concat(Enumerable.Repeat(section, 2_000))}</g>";

        // Measured after the document is built, so that only the reading counts.
        long before = GC.GetAllocatedBytesForCurrentThread();
        XMLNode read = new XMLReader().read(document)["g"]!;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(string.Concat(Enumerable.Repeat(new string('x', 199) + ".", 2_000)), read.cdata);
        Assert.Equal(2_000, read.children.Count);
        // The limit is ten times the document's size in memory, about 8.6 MB. Copying the text so
        // far for each of the 2,000 sections would take some 800 MB.
        Assert.InRange(allocated, 0, 10L * sizeof(char) * document.Length);
    }

    public static TheoryData<string, string> Floods => new()
    {
        { "elements", $"<g>{string.Concat(Enumerable.Repeat("<![CDATA[x]]><y/>", XMLReader.MostElements))}</g>" },
        { "depth", string.Concat(Enumerable.Repeat("<a>", XMLReader.MostDepth + 1)) },
        { "text", $"<t a=\"\"{string.Concat(Enumerable.Range(0, 2_000).Select(i => $"b{i}=\"\""))}/>" },
    };

    [Theory]
    [MemberData(nameof(Floods))]
    public void ADocumentBeyondTheBoundsIsRefused(string bound, string document)
    {
        Assert.Throws<InvalidDataException>(() => new XMLReader().read(document));

        // Just within them, the same shape is read.
        string within = bound switch
        {
            "elements" => document.Replace("<y/></g>", "</g>"),
            "depth" => document[3..],
            _ => document.Replace("\"b", "\" b"),
        };
        Assert.NotEmpty(new XMLReader().read(within).children);
    }
}
