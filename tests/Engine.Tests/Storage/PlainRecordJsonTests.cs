/*
 * Pins down the JSON form of plain records through a small class tree with a base class, a nested
 * record, a list and an enum.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class PlainRecordJsonTests
{
    internal enum Kind
    {
        None = 0,
        Gold = 3,
    }

    internal class Base
    {
        public int Id = 1;
    }

    internal sealed class Part
    {
        public Kind Kind = Kind.Gold;
        public string Name = "wing";
    }

    internal sealed class Whole : Base
    {
        public string Title = "ship";
        public Part Main = new();
        public List<Part> Spares = [new() { Name = "a" }, new() { Kind = Kind.None, Name = "b" }];

        /// <summary>
        /// A property without a field behind it, which must not show up in the text.
        /// </summary>
        public int Computed => 42;
    }

    [Fact]
    public void A_record_becomes_compact_text_with_fields_in_declaration_order()
    {
        var text = PlainRecordJson.Serialize(new Whole());

        // The base class's Id comes first, and enums are written as numbers, so Gold becomes 3.
        Assert.Equal(
            "{\"Id\":1,\"Title\":\"ship\",\"Main\":{\"Kind\":3,\"Name\":\"wing\"},\"Spares\":[{\"Kind\":3,\"Name\":\"a\"},{\"Kind\":0,\"Name\":\"b\"}]}",
            text);
    }

    [Fact]
    public void Text_reads_back_into_the_record()
    {
        var whole = PlainRecordJson.Deserialize<Whole>("{\"Id\":5,\"Main\":{\"Kind\":0},\"Spares\":[]}")!;

        Assert.Equal(5, whole.Id);
        // Title is absent from the text and keeps its initial value, while the empty list replaces
        // the two initial spares.
        Assert.Equal("ship", whole.Title);
        Assert.Equal(Kind.None, whole.Main.Kind);
        Assert.Empty(whole.Spares);
    }
}
