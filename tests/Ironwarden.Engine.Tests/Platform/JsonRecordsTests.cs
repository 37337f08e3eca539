namespace Ironwarden.Engine.Tests;

public sealed class JsonRecordsTests
{
    sealed class Game
    {
        public string GameId = "";
        public string GameLink = "";
        public string Banner = "";
    }

    sealed class Feed
    {
        public Game[] Items = [];
    }

    [Fact]
    public void FieldsAreFilledByExactNameAndUnknownNamesIgnored()
    {
        const string json = """
            {"Items": [
                {"GameId": "g1", "GameLink": "https://store.example.com/details?id=g1", "Banner": "https://cdn.example.com/b1.png", "Rating": 5},
                {"GameId": "g2", "gamelink": "lower-case name: not this field"}
            ]}
            """;
        Assert.True(JsonRecords.FromJson(json, out Feed? feed, out string error), error);
        Assert.Equal(2, feed.Items.Length);
        Assert.Equal("https://store.example.com/details?id=g1", feed.Items[0].GameLink);
        Assert.Equal("https://cdn.example.com/b1.png", feed.Items[0].Banner);
        Assert.Equal("g2", feed.Items[1].GameId);
        Assert.Equal("", feed.Items[1].GameLink);
        Assert.Equal("", feed.Items[1].Banner);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("null")]
    [InlineData("not json at all")]
    [InlineData("{\"Items\": [")]
    [InlineData("<html><body>502 Bad Gateway</body></html>")]
    [InlineData("{\"Items\": 5}")]
    [InlineData("{\"Items\": [{\"GameId\": 7}]}")]
    public void TextThatIsNotSuchADocumentIsRefusedWithAReason(string json)
    {
        Assert.False(JsonRecords.FromJson(json, out Feed? feed, out string error));
        Assert.Null(feed);
        Assert.NotEqual("", error);
    }
}
