using System.Collections;

namespace Ironwarden.Engine.Tests;

public sealed class HttpRequestTests
{
    const string FeedUrl = "https://feed.example.com/promo.json";

    sealed class FeedReader : Component
    {
        public override void Start() => StartRoutine(Fetch());

        IEnumerator Fetch()
        {
            HttpRequest request = Http.GetText(FeedUrl);
            yield return Wait.Until(() => request.isDone);
            HttpResult result = request.result!;
            DebugLog.Write(result.isNetworkError ? ": Error: " + result.error : "Feed: " + result.text);
        }
    }

    [Fact]
    public void ARoutineWaitsForTheRequestAndReadsItOnTheMainThread()
    {
        var http = new FakeHttp();
        TaskCompletionSource<HttpResult> pending = http.Hold(FeedUrl);
        using var world = new World(new WorldOptions { Http = http });
        new SceneObject("CrossPromo").AddComponent<FeedReader>();

        for (int i = 0; i < 5; i++) world.Step(1f / 60f);
        Assert.Equal([FeedUrl], http.requested);
        Assert.False(world.log.Contains("Feed:"));

        pending.SetResult(new HttpResult(FeedUrl, 200, "{\"Items\":[]}", [], false, false, ""));
        world.Step(1f / 60f);
        Assert.True(world.log.Contains("Feed: {\"Items\":[]}"));
    }

    [Theory]
    [InlineData(false, "Feed: {\"Items\":[]}")]
    [InlineData(true, ": Error: connection reset")]
    public void AnAnswerThatIsThereAtOnceIsReadTheNextFrame(bool fails, string logged)
    {
        var http = new FakeHttp();
        if (fails) http.Fail(FeedUrl, "connection reset");
        else http.Respond(FeedUrl, "{\"Items\":[]}");
        using var world = new World(new WorldOptions { Http = http });
        new SceneObject("CrossPromo").AddComponent<FeedReader>();

        world.Step(1f / 60f);
        world.Step(1f / 60f);
        Assert.True(world.log.Contains(logged));
    }

    [Fact]
    public void AFailedTaskReadsAsANetworkError()
    {
        var pending = new TaskCompletionSource<HttpResult>();
        var request = new HttpRequest(FeedUrl, pending.Task);
        Assert.False(request.isDone);
        Assert.Null(request.result);

        pending.SetException(new InvalidOperationException("socket closed"));
        Assert.True(request.isDone);
        Assert.True(request.result!.isNetworkError);
        Assert.Equal("socket closed", request.result.error);
    }
}
