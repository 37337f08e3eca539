/*
 * Checks how CrossPromo fetches and filters the promotion feed and how CrossPromotionAd shows one
 * entry and opens its link. Tests serve documents from a LocalHttpServer or hand text straight to
 * Read, while Menu builds the scene with feed and widget and steps frames until a request has
 * ended. The feed is reached through the static CrossPromo.ins, which exists once MainMenu has
 * been loaded. Every load of that scene makes a new widget, so tests read menu.widget again after
 * loading.
 */
using System.Net;
using System.Text;
using Ironwarden.Engine;
using Ironwarden.Engine.Tests;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The promotion feed and its widget against a real HTTP server on the loopback address.</summary>
public class PromotionFeedTests
{
    const string OwnPage = "https://store.example.com/details?id=com.ironwarden.game";

    /// <summary>A 2 x 2 picture as a BMP file: a format the decoder reads, small enough to write by hand.</summary>
    static byte[] Picture(int side = 2)
    {
        // Rows of a BMP are padded to a multiple of 4 bytes: 2 pixels take 6 bytes, padded to 8,
        // so the file has 54 + 16 = 70 bytes. With a side of 420 it has 54 + 1260 x 420 = 529254.
        int row = (side * 3 + 3) / 4 * 4, size = 54 + row * side;
        var b = new byte[size];
        "BM"u8.CopyTo(b);
        BitConverter.GetBytes(size).CopyTo(b, 2);
        // The pixels start after the 14-byte file header and the 40-byte info header. Then follow
        // width at 18, height at 22, one plane at 26 and 24 bits per pixel at 28; fields left at
        // zero mean no compression.
        BitConverter.GetBytes(54).CopyTo(b, 10);
        BitConverter.GetBytes(40).CopyTo(b, 14);
        BitConverter.GetBytes(side).CopyTo(b, 18);
        BitConverter.GetBytes(side).CopyTo(b, 22);
        BitConverter.GetBytes((short)1).CopyTo(b, 26);
        BitConverter.GetBytes((short)24).CopyTo(b, 28);
        for (int i = 54; i < size; i++) b[i] = 0xC0;
        return b;
    }

    /// <summary>
    /// The values go in unescaped, so a quote or backslash in an argument would break the JSON.
    /// Extra is a field with no counterpart among the arguments, which the reader must put up with.
    /// </summary>
    static string Record(string id, string link, string native) =>
        $$"""{"GameId":"{{id}}","GameLink":"{{link}}","Interstitial":"","Banner":"","Native":"{{native}}","Extra":7}""";

    sealed class Menu : IDisposable
    {
        public readonly World world;
        public readonly HeadlessPlatform platform = new() { InternetReachable = true };
        /// <summary>
        /// Replaced each time the MainMenu builder runs, and null until the first load.
        /// </summary>
        public CrossPromotionAd? widget;

        public Menu(string feedUrl, float timeout = 5f)
        {
            MenuFixture.ResetRunState();
            world = new World(new WorldOptions { Platform = platform });
            Scenes.Register("MainMenu", () =>
            {
                CrossPromo feed = new SceneObject("CrossPromo").AddComponent<CrossPromo>();
                // These fields are set after AddComponent has returned, so the component must not
                // read them while it is being added.
                feed.url = feedUrl;
                feed.storePage = OwnPage;
                feed.timeoutSeconds = timeout;
                var canvas = new SceneObject("Canvas");
                canvas.AddComponent<Canvas>();
                var obj = new SceneObject("Promotion", canvas.transform);
                obj.AddComponent<Image>();
                obj.AddComponent<Button>();
                widget = obj.AddComponent<CrossPromotionAd>();
            });
            // An empty scene, used to leave the menu and come back to it.
            Scenes.Register("CrazyLevelScene", () => { });
        }

        public void Load(string scene)
        {
            world.LoadScene(scene);
            world.Step(1f / 60f);
        }

        /// <summary>Steps frames until the condition holds or the requests must have ended.</summary>
        public void Until(Func<bool> done, float realSeconds = 10f)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!done() && clock.Elapsed.TotalSeconds < realSeconds)
            {
                world.Step(1f / 60f);
                Thread.Sleep(2);
            }
        }

        public bool Logged(string start) => world.log.Lines.Any(l => l.StartsWith(start, StringComparison.Ordinal));

        public void Dispose() => world.Dispose();
    }

    static Func<HttpListenerResponse, CancellationToken, Task> Json(string text) => LocalHttpServer.Body(Encoding.UTF8.GetBytes(text), "application/json");

    [Fact]
    public void A_good_feed_is_read_once_its_picture_shows_and_a_click_opens_the_page_with_the_referrer_after_its_query()
    {
        int feedRequests = 0;
        using var server = new LocalHttpServer(new()
        {
            ["/feed.json"] = (response, cancel) =>
            {
                // Counted atomically because the handler may run on a thread other than the
                // test's.
                Interlocked.Increment(ref feedRequests);
                return Json("{\"Items\":[" + string.Join(",",
                    Record("self", OwnPage, "http://127.0.0.1:1/never.bmp"),
                    Record("other", "https://store.example.com/details?id=com.other.game", "https://cdn.example.com/other.bmp"),
                    Record("script", "javascript:alert(1)", "https://cdn.example.com/s.bmp"),
                    """{"GameId":5,"GameLink":"https://store.example.com/details?id=typed"}""",
                    "[1,2]") + "]}")(response, cancel);
            },
            ["/icon.bmp"] = LocalHttpServer.Body(Picture(), "image/bmp"),
        });
        using var menu = new Menu(server.Url("/feed.json"));
        menu.Load("MainMenu");
        CrossPromo feed = CrossPromo.ins!;
        menu.Until(() => feed.isloaded);
        Assert.False(menu.widget!.Icon!.raycastTarget);

        Assert.Equal(["self", "other"], feed.loadedGames.Select(g => g.GameId));
        // Left out are the javascript link, the record whose GameId is a number and the array that
        // is no record. The game's own page stays in the list and is skipped later, when LoadGame
        // picks.
        Assert.True(menu.Logged("The promotion feed: 3 record(s) left out"));
        // Repeated because a single draw could miss the own game by luck; an even pick between two
        // entries would almost surely show it within 200.
        for (int i = 0; i < 200; i++) Assert.Equal("other", feed.LoadGame()!.GameId);

        // The promoted game's picture, served from here.
        feed.loadedGames[1].Native = server.Url("/icon.bmp");
        // Leaving and returning builds a new widget, which must take its picture address from the
        // list edited above. The list therefore has to outlive the scene, and the request count
        // below confirms that it was not fetched again.
        menu.Load("CrazyLevelScene");
        menu.Load("MainMenu");
        menu.Until(() => menu.widget!.Icon!.raycastTarget);
        RawImage icon = menu.widget!.Icon!;
        Assert.Equal(1f, icon.color.a);
        Assert.Equal((2, 2), (icon.texture!.width, icon.texture.height));
        Assert.Equal(1, feedRequests);

        menu.widget.button!.onClick.Invoke();
        // The link already has a query, so the referrer is joined with an ampersand and not with a
        // second question mark.
        Assert.Equal("https://store.example.com/details?id=com.other.game&referrer=utm_source=VelkanStrider", menu.platform.lastOpenedUrl);
    }

    [Fact]
    public void No_address_means_no_request_and_a_feed_of_only_this_game_shows_nothing()
    {
        using var menu = new Menu("");
        menu.Load("MainMenu");
        menu.Load("MainMenu");
        // The scene was loaded twice, yet the message may appear just once.
        Assert.Single(menu.world.log.Lines, l => l == "No promotion feed address is set: nothing is fetched");
        Assert.False(CrossPromo.ins!.isloaded);

        // Read fills the list directly from text, without a request, so the choice can be tested
        // with no address set. An own-page entry and an empty list must both end in null.
        CrossPromo.ins.Read("{\"Items\":[" + Record("self", OwnPage, "https://cdn.example.com/a.png") + "]}");
        Assert.Null(CrossPromo.ins.LoadGame());
        CrossPromo.ins.Read("{\"Items\":[]}");
        Assert.Null(CrossPromo.ins.LoadGame());
    }

    [Fact]
    public void Unreachable_silent_and_oversized_feeds_leave_the_list_empty_and_are_tried_again_at_the_next_scene()
    {
        using var server = new LocalHttpServer(new()
        {
            ["/never"] = async (response, cancel) => await Task.Delay(Timeout.Infinite, cancel),
            ["/huge.json"] = Json("{\"Items\":[" + Record(new string('x', 70_000), "https://a.example.com/?id=1", "") + "]}"),
        });
        // The first address has no listener, the second never answers and the third sends an id of
        // 70,000 characters against a cap of 65536 bytes. For the first, any wording after the
        // prefix passes.
        foreach ((string url, string error) in new[]
        {
            ($"http://127.0.0.1:{LocalHttpServer.FreePort()}/feed.json", ": Error: "),
            (server.Url("/never"), ": Error: The request to 127.0.0.1 timed out"),
            (server.Url("/huge.json"), ": Error: The response from 127.0.0.1 is larger than 65536 bytes"),
        })
        {
            // Each case gets its own world, and the limit of 0.3 s keeps the silent server from
            // holding up the test.
            using var menu = new Menu(url, timeout: 0.3f);
            menu.Load("MainMenu");
            menu.Until(() => menu.Logged(error));
            Assert.True(menu.Logged(error), url);
            Assert.Empty(CrossPromo.ins!.loadedGames);
            Assert.False(menu.widget!.Icon!.raycastTarget);
            // A failed feed, unlike a loaded one, is asked for again when the scene returns, so
            // exactly one more error line is due.
            menu.Load("MainMenu");
            menu.Until(() => menu.world.log.Lines.Count(l => l.StartsWith(": Error: ")) >= 2);
            Assert.Equal(2, menu.world.log.Lines.Count(l => l.StartsWith(": Error: ")));
        }
    }

    [Fact]
    public void A_picture_over_its_cap_or_that_is_no_picture_leaves_the_widget_invisible_and_deaf()
    {
        using var server = new LocalHttpServer(new()
        {
            ["/big.bmp"] = LocalHttpServer.Body(Picture(420), "image/bmp"),
            ["/fake.png"] = LocalHttpServer.Body(Encoding.UTF8.GetBytes("<html>not a picture</html>"), "image/png"),
            ["/wide.bmp"] = LocalHttpServer.Body(Picture(2) is var p ? Widen(p) : p, "image/bmp"),
        });
        // The three cases fail at different stages: 529254 bytes exceed the cap of 524288 during
        // download, the text served as a PNG cannot be decoded, and the small file is refused for
        // the size its header claims.
        foreach ((string path, string error) in new[]
        {
            ("/big.bmp", "The response from 127.0.0.1 is larger than 524288 bytes"),
            ("/fake.png", "The promotion picture of 'g' was refused: the data is not a picture"),
            ("/wide.bmp", "The promotion picture of 'g' was refused: the picture is 100000 x 2"),
        })
        {
            using var menu = new Menu("");
            menu.Load("MainMenu");
            // The first load creates the feed; the record is then put in by hand, and the widget
            // of the second load picks it up and asks for the picture.
            CrossPromo.ins!.Read("{\"Items\":[" + Record("g", "https://store.example.com/details?id=g", server.Url(path)) + "]}");
            menu.Load("MainMenu");
            menu.Until(() => menu.Logged(error));
            Assert.True(menu.Logged(error), path);
            RawImage icon = menu.widget!.Icon!;
            Assert.False(icon.raycastTarget);
            Assert.Equal(0f, icon.color.a);
            // The handler is invoked directly, past any hit test, so the widget itself must ignore
            // the click while it has no picture.
            menu.widget.button!.onClick.Invoke();
            Assert.Null(menu.platform.lastOpenedUrl);
        }
    }

    /// <summary>The same file claiming to be 100000 pixels wide.</summary>
    static byte[] Widen(byte[] bmp)
    {
        // Overwrites the width field in the array it was given and returns that same array. The
        // file keeps its 70 bytes, so header and data no longer agree.
        BitConverter.GetBytes(100_000).CopyTo(bmp, 18);
        return bmp;
    }

    [Fact]
    public void A_link_that_is_not_a_web_page_is_never_opened()
    {
        using var menu = new Menu("");
        menu.Load("MainMenu");
        foreach (string link in new[] { "file:///etc/passwd", "javascript:alert(1)", "mailto:a@example.com", "ftp://example.com/x", "https://" })
        {
            // Emptied so that the check below concerns this link alone.
            CrossPromo.ins!.loadedGames.Clear();
            CrossPromo.ins.Read("{\"Items\":[" + Record("bad", link, "https://cdn.example.com/a.png") + "]}");
            Assert.Empty(CrossPromo.ins.loadedGames);
            // Even set by hand, the widget refuses it.
            menu.widget!.currentGame = new Game { GameLink = link };
            // Switched on so that the refusal comes from the link and not from the icon being
            // deaf. The opened address is never reset, so null after the last link covers them
            // all.
            menu.widget.Icon!.raycastTarget = true;
            menu.widget.GameLink();
            Assert.Null(menu.platform.lastOpenedUrl);
        }
    }

    [Fact]
    public void Ten_thousand_fuzzed_documents_served_over_http_raise_nothing_and_keep_nothing_from_a_bad_record()
    {
        const string BadLink = "https://bad.example.com/";
        // The fixed seed makes the same documents on each run of a given runtime, so a failure can
        // be repeated.
        var random = new Random(18);
        string Good(int i) => Record("g" + i, "https://store.example.com/details?id=g" + i, "https://cdn.example.com/" + i + ".png");
        string Bad()
        {
            string[] wrong = { "5", "[]", "{}", "null", "true", "-1.5e300", "[\"x\"]", "{\"a\":{\"b\":[]}}" };
            string key = new[] { "GameId", "GameLink", "Interstitial", "Banner", "Native" }[random.Next(5)];
            string record = Record("BAD", BadLink, "https://cdn.example.com/bad.png");
            // Puts a wrong value under the real key and moves the old text to a key starting with
            // x, so the JSON stays valid: "GameId":"BAD" becomes "GameId":5,"xGameId":"BAD".
            return record.Replace($"\"{key}\":\"", $"\"{key}\":{wrong[random.Next(wrong.Length)]},\"x{key}\":\"");
        }
        string Doc(int n, Func<int, string> record) => "{\"Items\":[" + string.Join(",", Enumerable.Range(0, n).Select(record)) + "]}";
        var docs = new byte[10_000][];
        for (int i = 0; i < docs.Length; i++)
        {
            // Six kinds take turns: random bytes, a good document cut short by at least one
            // character, a bad record between good ones, unevenly nested brackets, very long links
            // that can pass the document cap, and a document with a few characters overwritten.
            string text = (i % 6) switch
            {
                0 => Encoding.Latin1.GetString(Enumerable.Range(0, random.Next(2000)).Select(_ => (byte)random.Next(256)).ToArray()),
                1 => Doc(3, Good)[..random.Next(1, Doc(3, Good).Length)],
                2 => Doc(4, k => k == 2 ? Bad() : Good(k)),
                3 => "{\"Items\":" + new string('[', 1 + random.Next(200)) + new string(']', 1 + random.Next(200)) + "}",
                4 => Doc(2, k => Record("g", "https://store.example.com/details?id=" + new string('q', random.Next(1000, 40_000)), "")),
                _ => Mutate(Doc(3, k => k == 1 ? Bad() : Good(k)), random),
            };
            docs[i] = Encoding.UTF8.GetBytes(text);
        }
        var routes = new Dictionary<string, Func<HttpListenerResponse, CancellationToken, Task>>();
        for (int i = 0; i < docs.Length; i++) routes["/fuzz/" + i] = LocalHttpServer.Body(docs[i], "application/json");
        using var server = new LocalHttpServer(routes);

        using var menu = new Menu("");
        menu.Load("MainMenu");
        CrossPromo feed = CrossPromo.ins!;
        var fetcher = new HttpFetcher();
        int kept = 0;
        for (int start = 0; start < docs.Length; start += 100)
        {
            // ToArray starts the hundred requests at once and just once. They go through a fetcher
            // of their own with the feed's cap, since the menu's feed has no address.
            HttpRequest[] batch = Enumerable.Range(start, 100).Select(i => server.Url("/fuzz/" + i))
                .Select(url => new HttpRequest(url, fetcher.GetText(url, TimeSpan.FromSeconds(10), feed.maxDocumentBytes))).ToArray();
            menu.Until(() => batch.All(r => r.isDone));
            for (int k = 0; k < batch.Length; k++)
            {
                HttpResult r = batch[k].result!;
                // A mutation may turn the bad record's wrong value into a well-formed record: only the untouched ones must stay out.
                bool badStaysOut = (start + k) % 6 == 2;
                // Being over the cap is the one network error allowed, as the long links can cause
                // it; another error would mean that the server or the fetcher failed.
                Assert.False(r.isNetworkError && !r.error.Contains("larger than"), r.error);
                feed.loadedGames.Clear();
                if (!r.isNetworkError) feed.Read(r.text);
                foreach (Game g in feed.loadedGames)
                {
                    // Whatever the document looked like, a game that was kept must pass the
                    // record's own check.
                    Assert.Null(g.Fault());
                    if (badStaysOut) Assert.NotEqual(BadLink, g.GameLink);
                }
                kept += feed.loadedGames.Count;
            }
        }
        // Guards against a reader that passes by refusing everything. The kind with one bad record
        // alone makes 1667 documents with three good records each, about 5000.
        Assert.True(kept > 3000, $"only {kept} good records kept");
        Assert.Empty(menu.world.log.Exceptions);
    }

    static string Mutate(string text, Random random)
    {
        const string Breakers = "{}[]\":,\\x0 ";
        char[] c = text.ToCharArray();
        // The three positions may coincide and a new character may equal the old one, so between
        // none and three characters change. The text must not be empty, or the index would fail.
        for (int k = 0; k < 3; k++) c[random.Next(c.Length)] = Breakers[random.Next(Breakers.Length)];
        return new string(c);
    }
}
