/*
 * Checks how the dialogue file is read: the shipped content must load with a speaker and two
 * filled lists, and broken JSON must be refused with an error that names the faulty entry.
 */
using Platform;

namespace Game.Tests;

public sealed class DialogueContentTests
{
    [Fact]
    public void ShippedDialogue_HasASpeakerAndTwoListsOfLines()
    {
        var content = DialogueContent.Load(ContentLocator.Find());
        Assert.False(string.IsNullOrWhiteSpace(content.Speaker));
        Assert.Equal(2, content.Lists.Count);
        Assert.All(content.Lists, l => Assert.NotEmpty(l.dialogues));
    }

    /// <summary>
    /// A null entry marks text that must parse in spite of its comment and trailing comma. The
    /// other rows give the path expected in the error, with indexes from zero, so lists[0][1] is
    /// the second line of the first list.
    /// </summary>
    [Theory]
    [InlineData("[]", "line 1")]
    [InlineData("{\"speaker\":\"Mia\" /* her name */, \"lists\":[[\"Hi\"]],}", null)]
    [InlineData("""{"lists":[["Hi"]]}""", "speaker")]
    [InlineData("""{"speaker":"Mia","lists":[]}""", "lists")]
    [InlineData("""{"speaker":"Mia","lists":[["Hi"],[]]}""", "lists[1]")]
    [InlineData("""{"speaker":"Mia","lists":[["Hi", "  "]]}""", "lists[0][1]")]
    [InlineData("""{"speaker":"Mia","lists":[[3]]}""", "lists[0][0]")]
    [InlineData("""{"speaker":"Mia","lists":[["Hi"]],"voice":"x"}""", "voice")]
    public void BadDialogue_NamesTheEntry_CommentsAndTrailingCommasRead(string json, string? entry)
    {
        if (entry is null)
        {
            Assert.Equal("Mia", DialogueContent.Parse(json).Speaker);
            return;
        }
        var e = Assert.Throws<ContentException>(() => DialogueContent.Parse(json));
        Assert.Equal(DialogueContent.File, e.File);
        Assert.Equal(entry, e.Entry);
    }

    [Fact]
    public void LineLongerThanTheBubble_IsRefused()
    {
        // One character over the limit is the shortest line to be refused. The doubled dollar sign
        // keeps single braces as JSON and fills in only the doubled ones.
        var json = $$"""{"speaker":"Mia","lists":[["{{new string('a', DialogueContent.MaxLineLength + 1)}}"]]}""";
        Assert.Throws<ContentException>(() => DialogueContent.Parse(json));
    }
}
