/*
 * Checks how promotions are fetched, filtered, shown and opened, using a headless world and an
 * HTTP server on this machine. The nested Menu registers two scenes; loading "MainMenu" builds a
 * new widget, while the feed's list and kept pictures carry over from the first visit. Tests fill
 * that list over HTTP or by calling Read directly, then load the menu again so that a new widget
 * picks a game and asks for its picture. Requests end in real time on other threads, so Until
 * steps frames while it waits. The widget's raycastTarget tells when a picture is showing.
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
    /// <summary>
    /// Menu hands this to the feed as its own store page: a record with this link is kept in the
    /// list but must not be promoted.
    /// </summary>
    const string OwnPage = "https://store.example.com/details?id=com.ironwarden.game";

    /// <summary>A 2 x 2 picture as a BMP file: a format the decoder reads, small enough to write by hand.</summary>
    static byte[] Picture(int side = 2)
    {
        // BMP rows are padded to a multiple of four bytes. A side of 2 gives 6 bytes padded to 8,
        // so the file has 54 + 2 x 8 = 70 bytes.
        int row = (side * 3 + 3) / 4 * 4, size = 54 + row * side;
        var b = new byte[size];
        "BM"u8.CopyTo(b);
        BitConverter.GetBytes(size).CopyTo(b, 2);
        // The pixels start right after the 14-byte file header and the 40-byte information header.
        BitConverter.GetBytes(54).CopyTo(b, 10);
        BitConverter.GetBytes(40).CopyTo(b, 14);
        BitConverter.GetBytes(side).CopyTo(b, 18);
        BitConverter.GetBytes(side).CopyTo(b, 22);
        BitConverter.GetBytes((short)1).CopyTo(b, 26);
        // 24 bits a pixel must agree with the three bytes a pixel used for the row length above.
        BitConverter.GetBytes((short)24).CopyTo(b, 28);
        for (int i = 54; i < size; i++) b[i] = 0xC0;
        return b;
    }

    /// <summary>
    /// The values go in without escaping, so text with quotes or line breaks must pass through
    /// InJson first. The doubled dollar sign lets single braces stand as JSON. "Extra" is there to
    /// show that a further field does not spoil a record.
    /// </summary>
    static string Record(string id, string link, string native) =>
        $$"""{"GameId":"{{id}}","GameLink":"{{link}}","Interstitial":"","Banner":"","Native":"{{native}}","Extra":7}""";

    sealed class Menu : IDisposable
    {
        public readonly World world;
        public readonly HeadlessPlatform platform = new() { InternetReachable = true };
        public CrossPromotionAd? widget;

        public Menu(string feedUrl, float timeout = 5f)
        {
            MenuFixture.ResetRunState();
            world = new World(new WorldOptions { Platform = platform });
            // Runs at every load of the menu, so the widget field points at the latest visit's
            // widget and one fetched before a load is out of date.
            Scenes.Register("MainMenu", () =>
            {
                CrossPromo feed = new SceneObject("CrossPromo").AddComponent<CrossPromo>();
                // The settings are filled in after AddComponent has returned, so the component
                // must not read them any earlier than that.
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
            Scenes.Register("CrazyLevelScene", () => { });
        }

        /// <summary>
        /// The one frame after the load lets the new scene's components run before a test looks at
        /// them.
        /// </summary>
        public void Load(string scene)
        {
            world.LoadScene(scene);
            world.Step(1f / 60f);
        }

        /// <summary>Steps frames until the condition holds or the requests must have ended.</summary>
        public void Until(Func<bool> done, float realSeconds = 10f)
        {
            // Real time sets the limit because the requests run in real time, whatever the frames
            // add to the game's clock. Running out of time raises nothing, so callers must check
            // the condition again afterwards.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!done() && clock.Elapsed.TotalSeconds < realSeconds)
            {
                world.Step(1f / 60f);
                // The short pause leaves the server and the request threads time to work between
                // frames.
                Thread.Sleep(2);
            }
        }

        /// <summary>
        /// Only the start of a line is compared, so an expected text must begin where the log line
        /// begins.
        /// </summary>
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
                // The handler runs on the server's threads, hence the interlocked count.
                Interlocked.Increment(ref feedRequests);
                // Of the five entries, the first two are well formed. The script link, the number
                // as GameId and the array in place of a record make up the three left out.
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
        // Until its picture has come, the widget must not take clicks.
        Assert.False(menu.widget!.Icon!.raycastTarget);

        Assert.Equal(["self", "other"], feed.loadedGames.Select(g => g.GameId));
        Assert.True(menu.Logged("The promotion feed: 3 record(s) left out"));
        // Both games are in the list, so one call could pick the right one by luck; 200 calls
        // would show it if this game's own record could be chosen.
        for (int i = 0; i < 200; i++) Assert.Equal("other", feed.LoadGame()!.GameId);

        // The promoted game's picture, served from here.
        feed.loadedGames[1].Native = server.Url("/icon.bmp");
        // Leaving and coming back builds a new widget, which asks for the address just set. The
        // edit lasts because the feed is not read again, as the single feed request below
        // confirms.
        menu.Load("CrazyLevelScene");
        menu.Load("MainMenu");
        menu.Until(() => menu.widget!.Icon!.raycastTarget);
        RawImage icon = menu.widget!.Icon!;
        Assert.Equal(1f, icon.color.a);
        Assert.Equal((2, 2), (icon.texture!.width, icon.texture.height));
        Assert.Equal(1, feedRequests);

        menu.widget.button!.onClick.Invoke();
        // The link already has a query, so the referrer is joined with an ampersand, not a second
        // question mark.
        Assert.Equal("https://store.example.com/details?id=com.other.game&referrer=utm_source=VelkanStrider", menu.platform.lastOpenedUrl);
    }

    [Fact]
    public void No_address_means_no_request_and_a_feed_of_only_this_game_shows_nothing()
    {
        using var menu = new Menu("");
        menu.Load("MainMenu");
        // The second visit must not repeat the message, which is why a single log line is
        // expected.
        menu.Load("MainMenu");
        Assert.Single(menu.world.log.Lines, l => l == "No promotion feed address is set: nothing is fetched");
        Assert.False(CrossPromo.ins!.isloaded);

        // Read takes the text directly, with no request. With only this game's record, or with no
        // record at all, there is nothing to promote and LoadGame gives null.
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
        // Three ways to fail: a port where nothing listens, a server that never answers within 0.3
        // s, and a document whose 70,000-letter id alone passes the cap of 65,536 bytes.
        foreach ((string url, string error) in new[]
        {
            ($"http://127.0.0.1:{LocalHttpServer.FreePort()}/feed.json", ": Error: "),
            (server.Url("/never"), ": Error: The request to 127.0.0.1 timed out"),
            (server.Url("/huge.json"), ": Error: The response from 127.0.0.1 is larger than 65536 bytes"),
        })
        {
            using var menu = new Menu(url, timeout: 0.3f);
            menu.Load("MainMenu");
            menu.Until(() => menu.Logged(error));
            Assert.True(menu.Logged(error), url);
            Assert.Empty(CrossPromo.ins!.loadedGames);
            Assert.False(menu.widget!.Icon!.raycastTarget);
            // A failed feed is not remembered as read: the next load asks again, so a second error
            // line must appear, and no more than two.
            menu.Load("MainMenu");
            menu.Until(() => menu.world.log.Lines.Count(l => l.StartsWith(": Error: ")) >= 2);
            Assert.Equal(2, menu.world.log.Lines.Count(l => l.StartsWith(": Error: ")));
        }
    }

    [Fact]
    public void A_picture_over_its_cap_or_that_is_no_picture_leaves_the_widget_invisible_and_deaf()
    {
        // The side of 420 gives rows of 1,260 bytes and a file of 529,254, just over the cap of
        // 524,288. The "is var p" pattern always matches and only gives the new array a name
        // inside the expression.
        using var server = new LocalHttpServer(new()
        {
            ["/big.bmp"] = LocalHttpServer.Body(Picture(420), "image/bmp"),
            ["/fake.png"] = LocalHttpServer.Body(Encoding.UTF8.GetBytes("<html>not a picture</html>"), "image/png"),
            ["/wide.bmp"] = LocalHttpServer.Body(Picture(2) is var p ? Widen(p) : p, "image/bmp"),
            ["/bomb.png"] = LocalHttpServer.Body(PngFile.Make(1024, 1024, inflated: 400L * 1024 * 1024, fill: 0), "image/png"),
            ["/huge.png"] = LocalHttpServer.Body(PngFile.Make(2048, 2048), "image/png"),
        });
        // The cases reach different checks. The wide picture claims 200,000 pixels, well under the
        // limit of 1,048,576, so the pixel count alone would not refuse it. The "bomb" claims
        // exactly the limit and must be caught while inflating its 400 MB. The last claims
        // 4,194,304 pixels.
        foreach ((string path, string error) in new[]
        {
            ("/big.bmp", "The response from 127.0.0.1 is larger than 524288 bytes"),
            ("/fake.png", "The promotion picture of 'g' was refused: the data is not a picture"),
            ("/wide.bmp", "The promotion picture of 'g' was refused: the picture is 100000 x 2"),
            ("/bomb.png", "The promotion picture of 'g' was refused: its image data inflates to more than"),
            ("/huge.png", "The promotion picture of 'g' was refused: the picture is 2048 x 2048, more than 1048576 pixels"),
        })
        {
            using var menu = new Menu("");
            menu.Load("MainMenu");
            // The feed has no address, so the record is put in by hand; the load that follows
            // builds the widget that fetches its picture.
            CrossPromo.ins!.Read("{\"Items\":[" + Record("g", "https://store.example.com/details?id=g", server.Url(path)) + "]}");
            menu.Load("MainMenu");
            menu.Until(() => menu.Logged(error));
            Assert.True(menu.Logged(error), path);
            RawImage icon = menu.widget!.Icon!;
            Assert.False(icon.raycastTarget);
            Assert.Equal(0f, icon.color.a);
            // Invoking the button directly goes round the raycast, so the click handler itself
            // must refuse while no picture shows.
            menu.widget.button!.onClick.Invoke();
            Assert.Null(menu.platform.lastOpenedUrl);
        }
    }

    [Fact]
    public void A_picture_is_fetched_and_decoded_once_off_the_main_thread_and_shown_again_at_every_visit()
    {
        int requests = 0;
        byte[] png = PngFile.Make(1024, 1024);
        using var server = new LocalHttpServer(new()
        {
            ["/big.png"] = (response, cancel) =>
            {
                Interlocked.Increment(ref requests);
                return LocalHttpServer.Body(png, "image/png")(response, cancel);
            },
        });
        using var menu = new Menu("");
        menu.Load("MainMenu");
        CrossPromo.ins!.Read("{\"Items\":[" + Record("g", "https://store.example.com/details?id=g", server.Url("/big.png")) + "]}");

        // The counter covers this thread's allocations only, so work done on other threads does
        // not add to it. It is read before the load so that the whole fetch falls inside the
        // measurement.
        long before = GC.GetAllocatedBytesForCurrentThread();
        menu.Load("MainMenu");
        menu.Until(() => menu.widget!.Icon!.raycastTarget);
        long mainThread = GC.GetAllocatedBytesForCurrentThread() - before;
        Texture shown = menu.widget!.Icon!.texture!;
        Assert.Equal((1024, 1024), (shown.width, shown.height));
        // Decoding on this thread would take the 4 MB of pixels twice over.
        Assert.True(mainThread < 2 * 1024 * 1024, $"the main thread took {mainThread / 1024} KB while the picture came");

        for (int visit = 0; visit < 30; visit++)
        {
            menu.Load("CrazyLevelScene");
            menu.Load("MainMenu");
            menu.Until(() => menu.widget!.Icon!.raycastTarget);
            // The same texture object, not merely an equal one, shows that the picture was not
            // decoded again.
            Assert.Same(shown, menu.widget!.Icon!.texture);
        }
        Assert.Equal(1, requests);
    }

    [Fact]
    public async Task The_kept_pictures_stay_within_their_budget_and_the_latest_is_kept()
    {
        byte[] png = PngFile.Make(1024, 1024);
        var routes = new Dictionary<string, Func<HttpListenerResponse, CancellationToken, Task>>();
        for (int i = 0; i < 8; i++) routes[$"/{i}.png"] = LocalHttpServer.Body(png, "image/png");
        using var server = new LocalHttpServer(routes);
        using var menu = new Menu("");
        menu.Load("MainMenu");
        // The cache is taken from the feed and called directly, without a widget, so that eight
        // pictures can be asked for one after another.
        PromoPictures pictures = CrossPromo.ins!.pictures;
        for (int i = 0; i < 8; i++)
        {
            Task<PromoPicture> picture = pictures.Get(server.Url($"/{i}.png"), "g" + i, 5f, 512 * 1024);
            menu.Until(() => picture.IsCompleted);
            // Finished already: the test goes on on this thread.
            Assert.NotNull((await picture).texture);
            // The budget is checked after each picture, so going over it for a while and trimming
            // at the end would fail too.
            Assert.True(pictures.bytesKept <= PromoPictures.MaxBytes, $"{pictures.bytesKept} bytes kept after {i + 1} pictures");
            // Asking again for the same address must return the very same task: making room for
            // the newest picture must not drop that picture itself.
            Assert.Same(picture, pictures.Get(server.Url($"/{i}.png"), "g" + i, 5f, 512 * 1024));
        }
    }

    /// <summary>The same file claiming to be 100000 pixels wide.</summary>
    static byte[] Widen(byte[] bmp)
    {
        // Overwrites the width field at byte 18 of the array it is given and returns that same
        // array. The pixel data stays that of a 2 x 2 picture, so the header no longer matches it.
        BitConverter.GetBytes(100_000).CopyTo(bmp, 18);
        return bmp;
    }

    [Fact]
    public void A_feed_s_values_with_line_breaks_reach_the_log_file_escaped_and_never_as_lines_of_their_own()
    {
        // Shaped like a genuine line of the log, time stamp included, so the pattern check on
        // every line would let it through; the search for lines starting with it is what finds a
        // forgery.
        const string Forged = "2027-01-04 10:00:00.000 Saving works again";
        using var server = new LocalHttpServer(new() { ["/fake.png"] = LocalHttpServer.Body(Encoding.UTF8.GetBytes("not a picture"), "image/png") });
        using var folder = new TempFolder();
        using var menu = new Menu("");
        // This block ends before the file is read, so the sink has been disposed of by then.
        using (var sink = new LogFileSink(folder.path))
        {
            sink.Attach(menu.world.log);
            menu.Load("MainMenu");
            // Holds a line feed, a carriage return with line feed, and the Unicode line separator,
            // each of which some reader takes as the end of a line.
            string id = "g\n" + Forged + "\r\n\u2028" + Forged;
            // InJson keeps the document valid, so the parser turns the escapes back into real line
            // breaks and the values reach the log with them.
            CrossPromo.ins!.Read("{\"Items\":[" + Record(InJson(id), InJson("https://store.example.com/details?id=g\n" + Forged), server.Url("/fake.png")) + "]}");
            menu.Load("MainMenu");
            menu.Until(() => menu.Logged("The promotion picture of"));
            // The refused picture leaves the widget deaf to clicks; turning it on by hand lets the
            // call reach the check of the link itself.
            menu.widget!.Icon!.raycastTarget = true;
            menu.widget.GameLink();
        }

        string[] lines = File.ReadAllLines(Path.Combine(folder.path, LogFileSink.FileName));
        Assert.All(lines, l => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} ", l));
        Assert.DoesNotContain(lines, l => l.StartsWith(Forged, StringComparison.Ordinal) || l.Contains('\u2028'));
        Assert.Contains(lines, l => l.Contains(@"The promotion picture of 'g\n" + Forged + @"\r\n\u2028" + Forged + "' was refused"));
        Assert.Contains(lines, l => l.Contains(@"Refused to open link 'https://store.example.com/details?id=g\n" + Forged));
    }

    /// <summary>Text as it stands between the quotes of a JSON string.</summary>
    static string InJson(string text) => System.Text.Json.JsonSerializer.Serialize(text)[1..^1];

    [Fact]
    public void A_link_that_is_not_a_web_page_is_never_opened()
    {
        using var menu = new Menu("");
        menu.Load("MainMenu");
        // The first four have a scheme other than a web page's; the last has the right scheme but
        // no host.
        foreach (string link in new[] { "file:///etc/passwd", "javascript:alert(1)", "mailto:a@example.com", "ftp://example.com/x", "https://" })
        {
            // The list is emptied so that the check below speaks of this link alone.
            CrossPromo.ins!.loadedGames.Clear();
            CrossPromo.ins.Read("{\"Items\":[" + Record("bad", link, "https://cdn.example.com/a.png") + "]}");
            Assert.Empty(CrossPromo.ins.loadedGames);
            // Even set by hand, the widget refuses it.
            menu.widget!.currentGame = new Game { GameLink = link };
            menu.widget.Icon!.raycastTarget = true;
            menu.widget.GameLink();
            Assert.Null(menu.platform.lastOpenedUrl);
        }
    }

    // A feed document is at most 64 KB and a picture at most 512 KB: reading one may take this much, however it is made.
    const long MaxBytesPerDocument = 8 * 1024 * 1024;
    const long MaxBytesPerPicture = 32 * 1024 * 1024;

    [Fact]
    public async Task Ten_thousand_fuzzed_documents_and_their_pictures_served_over_http_raise_nothing_keep_nothing_from_a_bad_record_and_stay_within_their_memory()
    {
        // On a thread of its own, so that a hang is a failure after the time-out rather than a test that never ends.
        await Task.Run(FuzzedFeeds).WaitAsync(TimeSpan.FromSeconds(90));
    }

    static void FuzzedFeeds()
    {
        const string BadLink = "https://bad.example.com/";
        // The fixed seed repeats the same draws in the same order, so a document number in a
        // failure can be found again. Documents and pictures share this generator: an added or
        // removed draw changes everything after it.
        var random = new Random(18);
        string Good(int i) => Record("g" + i, "https://store.example.com/details?id=g" + i, "https://cdn.example.com/" + i + ".png");
        // Gives one field a value of the wrong type and moves its old text to an unknown field.
        // With "GameId" and 5, the record starts with "GameId":5,"xGameId":"BAD" and is still
        // valid JSON, so only the check of types can refuse it.
        string Bad()
        {
            string[] wrong = { "5", "[]", "{}", "null", "true", "-1.5e300", "[\"x\"]", "{\"a\":{\"b\":[]}}" };
            string key = new[] { "GameId", "GameLink", "Interstitial", "Banner", "Native" }[random.Next(5)];
            string record = Record("BAD", BadLink, "https://cdn.example.com/bad.png");
            return record.Replace($"\"{key}\":\"", $"\"{key}\":{wrong[random.Next(wrong.Length)]},\"x{key}\":\"");
        }
        string Doc(int n, Func<int, string> record) => "{\"Items\":[" + string.Join(",", Enumerable.Range(0, n).Select(record)) + "]}";
        var docs = new byte[10_000][];
        for (int i = 0; i < docs.Length; i++)
        {
            // In turn: random bytes, a good document cut short by at least one character, one bad
            // record among three good, brackets nested to unequal depths, two very long links, and
            // a document with a few characters replaced. Two links of up to 39,999 letters can
            // together pass the 64 KB cap.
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
        // The documents are fetched here rather than by the feed, so that each Read can be called
        // and measured alone on this thread.
        var fetcher = new HttpFetcher();
        int kept = 0;
        for (int start = 0; start < docs.Length; start += 100)
        {
            // ToArray starts all hundred requests at once and keeps them; a lazy sequence would
            // send them again at every pass over the batch.
            HttpRequest[] batch = Enumerable.Range(start, 100).Select(i => server.Url("/fuzz/" + i))
                .Select(url => new HttpRequest(url, fetcher.GetText(url, TimeSpan.FromSeconds(10), feed.maxDocumentBytes))).ToArray();
            menu.Until(() => batch.All(r => r.isDone));
            for (int k = 0; k < batch.Length; k++)
            {
                HttpResult r = batch[k].result!;
                // A mutation may turn the bad record's wrong value into a well-formed record: only the untouched ones must stay out.
                bool badStaysOut = (start + k) % 6 == 2;
                // The one network error allowed is a document over the cap, which the long links
                // can cause.
                Assert.False(r.isNetworkError && !r.error.Contains("larger than"), r.error);
                // Emptied for each document, so that whatever is in the list afterwards came from
                // this one.
                feed.loadedGames.Clear();
                long before = GC.GetAllocatedBytesForCurrentThread();
                if (!r.isNetworkError) feed.Read(r.text);
                long taken = GC.GetAllocatedBytesForCurrentThread() - before;
                Assert.True(taken < MaxBytesPerDocument, $"document {start + k} of {docs[start + k].Length} bytes took {taken} bytes");
                foreach (Game g in feed.loadedGames)
                {
                    Assert.Null(g.Fault());
                    if (badStaysOut) Assert.NotEqual(BadLink, g.GameLink);
                }
                kept += feed.loadedGames.Count;
            }
        }
        // Guards against passing by refusing everything. The 1,667 documents with one bad record
        // hold three good ones each, so they alone can give 5,001.
        Assert.True(kept > 3000, $"only {kept} good records kept");
        Assert.Empty(menu.world.log.Exceptions);

        // Every tenth document's picture: a small PNG damaged, claiming another size, or inflating far beyond it.
        int decoded = 0;
        for (int i = 0; i < docs.Length / 10; i++)
        {
            byte[] picture = FuzzedPicture(random);
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Decode is called directly on this thread, so its allocations are counted. Null is
            // the normal answer to a damaged picture, and an exception would fail the test.
            if (ImageDecoder.Decode(picture, "fuzz", out _) is not null) decoded++;
            long taken = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(taken < MaxBytesPerPicture, $"picture {i} of {picture.Length} bytes took {taken} bytes");
        }
        // Of 1,000 pictures at least ten must decode and at least ten must be refused, or the
        // damage would be testing only one outcome.
        Assert.InRange(decoded, 10, docs.Length / 10 - 10);
    }

    static byte[] FuzzedPicture(Random random)
    {
        // The side is 8, 16, 32 or 64, as the upper bound of Next is left out.
        int side = 1 << random.Next(3, 7);
        // About one picture in eight carries 1 to 15 MB of inflated data, far more than its size
        // needs.
        byte[] png = random.Next(8) == 0
            ? PngFile.Make(side, side, inflated: random.Next(1, 16) * 1024L * 1024, fill: 0)
            : PngFile.Make(side, side, fill: (byte)random.Next(256));
        // A draw of 3 matches no case and leaves the file as it was made.
        switch (random.Next(4))
        {
            case 0:
                // The header's width or height.
                int at = 16 + random.Next(8);
                png[at] = (byte)random.Next(256);
                break;
            case 1:
                // The bound is drawn anew on each pass, so there are one to eight flips, with the
                // smaller counts more likely. Each flips a single bit.
                for (int k = 0; k < 1 + random.Next(8); k++) png[random.Next(png.Length)] ^= (byte)(1 << random.Next(8));
                break;
            case 2:
                // The upper bound is left out, so at least one byte is cut off and at least one
                // remains.
                Array.Resize(ref png, random.Next(1, png.Length));
                break;
        }
        return png;
    }

    static string Mutate(string text, Random random)
    {
        const string Breakers = "{}[]\":,\\x0 ";
        char[] c = text.ToCharArray();
        // Puts characters that matter to JSON in three random places, keeping the length. A place
        // may be drawn twice or already hold the same character, so a text can come out unchanged.
        for (int k = 0; k < 3; k++) c[random.Next(c.Length)] = Breakers[random.Next(Breakers.Length)];
        return new string(c);
    }
}
