/*
 * Checks how PlainJson writes an object's fields and overwrites them from a text, and how
 * JsonScalars handles a single letter. The private classes at the end are the data: Pack inherits
 * from Item, holds Lines, and has two fields that must stay out of the text. Their declaration
 * order is the order of the expected JSON, so moving a field breaks the writing test.
 */
using System.Text.Json;

namespace Quillmere.Engine.Tests.Content;

public sealed class PlainJsonTests
{
    private enum Kind
    {
        First,
        Second,
    }

    [Fact]
    public void WritesPublicFieldsBaseClassFirstAndLeavesReferencesOut()
    {
        // The unset best is written as a Line of zeros, not as null, and the enum as its number.
        // The fields others and shownAt do not appear.
        var pack = new Pack { id = "Grüße \"x\"", kind = Kind.Second, lines = [new Line { amount = 3, weight = 0.1f }] };

        Assert.Equal(
            """{"id":"Grüße \"x\"","kind":1,"on":true,"lines":[{"amount":3,"weight":0.1}],"best":{"amount":0,"weight":0},"hours":[]}""",
            PlainJson.Write(pack));
    }

    [Fact]
    public void WritesALetterAsATextOfOneAndReadsItBack()
    {
        using var text = new MemoryStream();
        // The writer buffers, so it must be disposed before the stream's bytes are read.
        using (var writer = new Utf8JsonWriter(text))
        {
            JsonScalars.Write(writer, 'q');
        }

        using var json = JsonDocument.Parse(text.ToArray());
        Assert.Equal("\"q\"", json.RootElement.GetRawText());
        Assert.Equal('q', JsonScalars.Read(json.RootElement, typeof(char)));
    }

    [Fact]
    public void OverwritesOnlyWhatTheTextNames()
    {
        var best = new Line { amount = 1, weight = 2 };
        var pack = new Pack { id = "kept", lines = [new Line(), new Line()], best = best };

        // A list is replaced, so two lines become one, but best is changed in place and keeps its
        // weight of 2. A null leaves id as it was, and an unknown name is passed over.
        PlainJson.Overwrite("""{"kind":1,"unknown":5,"on":false,"lines":[{"amount":7}],"best":{"amount":9},"hours":[1.5],"id":null}""", pack);

        Assert.Equal(("kept", Kind.Second, false), (pack.id, pack.kind, pack.on));
        Assert.Equal(7, Assert.Single(pack.lines).amount);
        Assert.Equal((9, 2f), (best.amount, best.weight));
        Assert.Equal([1.5], pack.hours);
    }

    [Fact]
    public void ReadsNumbersAlsoFromTexts()
    {
        var pack = new Pack();

        // Numbers in quotes are accepted, but the bad texts below show that a flag or an enum in
        // quotes is not.
        PlainJson.Overwrite("""{"lines":[{"amount":"-7","weight":"2.5e-1"}],"hours":["1e40"]}""", pack);

        Assert.Equal((-7, 0.25f), (Assert.Single(pack.lines).amount, pack.lines[0].weight));
        Assert.Equal([1e40], pack.hours);
    }

    /// <summary>
    /// Several rows give a good id before the bad value, so an id still "old" shows that nothing is
    /// applied until the whole text has proved readable. Others exceed a range: 1e39 for a float,
    /// 1e400 for a double.
    /// </summary>
    [Theory]
    [InlineData("""{"id":"new","lines":[{"amount":"many"}]}""")]
    [InlineData("""{"id":"new","lines":[{"weight":"NaN"}]}""")]
    [InlineData("""{"id":"new","on":"true"}""")]
    [InlineData("""{"id":5}""")]
    [InlineData("""{"id":"new","kind":"1"}""")]
    [InlineData("""{"id":"new","hours":["1e400"]}""")]
    [InlineData("""{"id":"new","lines":[{"weight":1e39}]}""")]
    [InlineData("""{"id":"new","lines":3}""")]
    [InlineData("""{"id":"new","best":{"amount":99999999999}}""")]
    [InlineData("""{"id":"new",""")]
    [InlineData("[]")]
    public void ABadTextChangesNothing(string json)
    {
        var pack = new Pack { id = "old" };

        Assert.ThrowsAny<JsonException>(() => PlainJson.Overwrite(json, pack));
        Assert.False(PlainJson.TryOverwrite(json, pack));
        Assert.Equal("old", pack.id);
    }

    private class Item : Asset
    {
        public string id = "";
        public Kind kind;
    }

    private sealed class Pack : Item
    {
        public bool on = true;
        public List<Line> lines = [];
        public Line? best;
        public double[] hours = [];
        /// <summary>
        /// A list of assets counts as references, which the writer leaves out.
        /// </summary>
        public List<Item> others = [];
        public DateTime shownAt = DateTime.UnixEpoch;
    }

    private sealed class Line
    {
        public int amount;
        public float weight;
    }
}
