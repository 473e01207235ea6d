using System.Text.Json;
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

    [Theory]
    [InlineData("[]", "(root)")]
    [InlineData("""{"lists":[["Hi"]]}""", "speaker")]
    [InlineData("""{"speaker":"Mia","lists":[]}""", "lists")]
    [InlineData("""{"speaker":"Mia","lists":[["Hi"],[]]}""", "lists[2]")]
    [InlineData("""{"speaker":"Mia","lists":[["Hi", "  "]]}""", "lists[1][2]")]
    [InlineData("""{"speaker":"Mia","lists":[[3]]}""", "lists[1][1]")]
    [InlineData("""{"speaker":"Mia","lists":[["Hi"]],"voice":"x"}""", "voice")]
    public void BadDialogue_NamesTheEntry(string json, string entry)
    {
        using var doc = JsonDocument.Parse(json);
        var e = Assert.Throws<ContentException>(() => DialogueContent.Parse(doc.RootElement));
        Assert.Equal(DialogueContent.File, e.File);
        Assert.Equal(entry, e.Entry);
    }

    [Fact]
    public void LineLongerThanTheBubble_IsRefused()
    {
        using var doc = JsonDocument.Parse($$"""{"speaker":"Mia","lists":[["{{new string('a', DialogueContent.MaxLineLength + 1)}}"]]}""");
        Assert.Throws<ContentException>(() => DialogueContent.Parse(doc.RootElement));
    }
}
