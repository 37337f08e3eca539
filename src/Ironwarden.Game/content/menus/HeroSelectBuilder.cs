/*
 * Builds the selection scene round one gameplay component, which receives the hounds, lamps,
 * camera stops, labels and dialogs and drives them afterwards. The hero index ties everything
 * together: Looks, Names, the hounds, the lamps and the stops all follow the same order, and
 * gameplay.count picks the entry. HeroNamePlate reads that count on each update to show the name,
 * and ChosenFur clamps it to find the coat for play. Buttons call the component's methods, and the
 * tool buttons pass it the name of the chosen tool.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// "HeroSelect", the hero selection: four hounds on a row of pedestals, the camera gliding from one to the
/// next, the price of each locked one, and the tool choice before play. A price is the balance needed.
/// </summary>
static class HeroSelectBuilder
{
    public const string Scene = "HeroSelect";
    /// <summary>
    /// Used both for placing the hounds and for the camera stops, so a change moves the two
    /// together and each stop keeps the same view of its hound.
    /// </summary>
    const float Spacing = 5f;
    /// <summary>
    /// Runs parallel to Looks by index. HeroNamePlate leaves the old text standing when the count
    /// has no name here, so a hound added to Looks needs a name too.
    /// </summary>
    static readonly string[] Names = { "BRONZE WARDEN", "STORM WARDEN", "NIGHT WARDEN", "SUN WARDEN" };
    /// <summary>The hounds on offer, by hero index; the gameplay scene dresses the chosen one alike.</summary>
    public static readonly (Color fur, Color armour)[] Looks =
    {
        (new Color(0.36f, 0.25f, 0.17f), HeroModel.Steel),
        (new Color(0.5f, 0.52f, 0.56f), new Color(0.2f, 0.42f, 0.6f)),
        (new Color(0.12f, 0.12f, 0.14f), new Color(0.55f, 0.18f, 0.16f)),
        (new Color(0.78f, 0.62f, 0.36f), new Color(0.92f, 0.76f, 0.3f)),
    };

    /// <summary>The coat of the hound chosen for play.</summary>
    public static Color ChosenFur => Looks[Math.Clamp(gameplay.count, 0, Looks.Length - 1)].fur;

    public static void Build()
    {
        // The camera starts at the first stop, (0, 2, 6.4), and looks at (-0.5, 1.1, 0). The other
        // stops differ only in X, so a camera that keeps this rotation frames each hound alike.
        Camera camera = MenuBackdrop.Build(Stop(0), MenuBackdrop.Pedestal + new Vector3(1.1f, 1.1f, 0f));
        var selectObj = new SceneObject("Selection");
        gameplay select = selectObj.AddComponent<gameplay>();
        select.sound_touch = MenuSounds.Click;
        MenuSounds.ClickSource(selectObj);
        select.cam = camera.transform;
        OutreachBuilder.PrivacyNotice<privacyPolicy>("PrivacyNotice", null, p => p.pp());

        var stops = new List<Transform>();
        for (int i = 0; i < Looks.Length; i++)
        {
            // The row runs towards -X, which is the right of the picture. With the spacing of 5,
            // the fourth hound stands 15 units from the first, at X = -16.6.
            var x = new Vector3(-i * Spacing, 0f, 0f);
            SceneObject hero = HeroModel.Build("Hero" + i, null, MenuBackdrop.Pedestal + x + new Vector3(0f, 0.24f, 0f), 25f, Looks[i].fur, Looks[i].armour);
            // Made as a child of the hound so that its position can be given relative to the feet:
            // 0.24 - 0.12 puts its centre at 0.12, and its height of 0.24 brings the top up to the
            // feet.
            SceneObject pedestal = WorldKit.Part("Base", hero.transform, MeshShape.Cylinder, new Vector3(0f, -0.12f, 0f), new Vector3(2.6f, 0.24f, 2.6f),
                new Material(new Color(0.24f, 0.28f, 0.3f)) { name = "pedestal" });
            // Detached with its world position kept, so hiding, moving or turning the hound later
            // leaves the pedestal in place.
            pedestal.transform.SetParent(null, true);
            // One hound, one animation name and one lamp are added per pass, which keeps the three
            // lists in step by hero index.
            select.bikes.Add(hero);
            select.playerSelectAnimName.Add("select");

            var lamp = new SceneObject("Light" + i);
            lamp.transform.position = MenuBackdrop.Pedestal + x + new Vector3(1f, 3.5f, 2.5f);
            Light light = lamp.AddComponent<Light>();
            light.type = LightType.Point;
            light.color = new Color(1f, 0.78f, 0.45f);
            light.intensity = 2f;
            light.range = 8f;
            // Only the first lamp burns at the start, matching the stop where the camera begins.
            lamp.SetActive(i == 0);
            select.lights.Add(lamp);

            var stop = new SceneObject("Stop" + i);
            stop.transform.position = Stop(i);
            stops.Add(stop.transform);
        }
        // There are exactly four stop fields. With fewer than four Looks these lines would throw,
        // and a fifth hound would get no stop of its own.
        select.pos1 = stops[0];
        select.pos2 = stops[1];
        select.pos3 = stops[2];
        select.pos4 = stops[3];

        SceneObject main = MenuStyle.Screen("SelectionCanvas");
        select.maincanvas = main;
        MenuStyle.Label(main, "Title", "CHOOSE YOUR HOUND", 48, UIAnchor.TopLeft, new Vector2(64f, -36f), new Vector2(700f, 64f), TextAnchor.MiddleLeft, MenuStyle.Amber);
        Text name = MenuStyle.Label(main, "Name", Names[0], 30, UIAnchor.TopLeft, new Vector2(68f, -100f), new Vector2(600f, 44f));
        main.AddComponent<HeroNamePlate>().Bind(name, Names);

        // Holds the arrows, the price and the buy, play and back buttons, so one switch hides them
        // together. The title, name, balance and tool panel hang on the canvas itself and are not
        // affected.
        SceneObject mainPanel = new("MainPanel", main.transform);
        mainPanel.AddComponent<UIRect>().Stretch();
        select.MainPanel = mainPanel;
        MenuStyle.Button(mainPanel, "Previous", "<", UIAnchor.Left, new Vector2(40f, 0f), new Vector2(80f, 80f), select.backteam, ButtonLook.Secondary);
        MenuStyle.Button(mainPanel, "Next", ">", UIAnchor.Right, new Vector2(-40f, 0f), new Vector2(80f, 80f), select.nextteam, ButtonLook.Secondary);

        SceneObject prices = MenuStyle.Panel(mainPanel, "Price", UIAnchor.Bottom, new Vector2(-180f, 40f), new Vector2(260f, 70f));
        MenuStyle.Picture(prices, "Coin", MenuTextures.Coin, UIAnchor.Left, new Vector2(16f, -2f), new Vector2(40f, 40f));
        select.carprice = MenuStyle.Label(prices, "Value", "FREE", 30, UIAnchor.Left, new Vector2(66f, -2f), new Vector2(180f, 48f));
        select.prices = prices;

        SceneObject scorePanel = MenuStyle.Panel(main, "Balance", UIAnchor.TopRight, new Vector2(-24f, -24f), new Vector2(240f, 64f));
        MenuStyle.Picture(scorePanel, "Coin", MenuTextures.Coin, UIAnchor.Left, new Vector2(16f, -2f), new Vector2(36f, 36f));
        select.score = MenuStyle.Label(scorePanel, "Value", "0", 28, UIAnchor.Left, new Vector2(62f, -2f), new Vector2(160f, 44f));
        select.ScorePanel = scorePanel;

        // Buy and Play have the same anchor, offset and size. At most one of them should be active
        // at a time, or they cover each other.
        Button buy = MenuStyle.Button(mainPanel, "Buy", "TAKE", UIAnchor.Bottom, new Vector2(120f, 40f), new Vector2(240f, 70f), select.bikeselect, ButtonLook.Primary);
        select.buy = buy.gameObject;
        Button play = MenuStyle.Button(mainPanel, "Play", "PLAY", UIAnchor.Bottom, new Vector2(120f, 40f), new Vector2(240f, 70f), select.playlevel, ButtonLook.Primary);
        select.play = play.gameObject;
        MenuStyle.Button(mainPanel, "Back", "BACK", UIAnchor.BottomLeft, new Vector2(64f, 40f), new Vector2(170f, 56f), () =>
        {
            select.Play_ButtonClickSound();
            Scenes.Load("MainMenu");
        }, ButtonLook.Light);

        SceneObject tools = MenuStyle.Panel(main, "ToolSelection", UIAnchor.Bottom, Vector2.Zero, new Vector2(760f, 200f), "CHOOSE A TOOL");
        tools.GetComponent<UIRect>()!.anchoredPosition = new Vector2(0f, 40f);
        string[] toolNames = { "Hammer", "Web", "Shield", "Claws" };
        for (int i = 0; i < toolNames.Length; i++)
        {
            // The lambda keeps this name for its own button. PlayCrazyLevel receives it as written
            // in toolNames, for example "Web", while only the label is put in capitals.
            string tool = toolNames[i];
            // Buttons are 166 wide and 182 apart. The fourth starts at 24 + 3 * 182 = 570 and ends
            // at 736, which leaves the same margin of 24 on the right of the 760 panel.
            MenuStyle.Button(tools, tool, tool.ToUpperInvariant(), UIAnchor.BottomLeft, new Vector2(24f + i * 182f, 24f), new Vector2(166f, 80f), () =>
            {
                select.Play_ButtonClickSound();
                select.PlayCrazyLevel(tool);
            }, ButtonLook.Light);
        }
        tools.SetActive(false);
        select.toolSelection = tools;

        // The three dialogs differ in their text and in the method their OK button calls. That
        // method has to close the dialog, because Message adds no closing step of its own.
        select.notEnoughscr = Message("NotEnoughCoins", "NOT ENOUGH COINS", "Earn coins in quests and daily rewards, then come back for this hound.", select.OK);
        select.notavail = Message("NotAvailable", "NOT AVAILABLE", "This hound is not ready yet.", select.OKfalsi);
        select.buycar = Message("TakeHound", "TAKE THIS HOUND?", "It joins your pack for good.", select.ifVideoWatched);
    }

    /// <summary>Where the camera rests for model <paramref name="index"/>: in front, the model right of centre.</summary>
    static Vector3 Stop(int index) => MenuBackdrop.Pedestal + new Vector3(-index * Spacing + 1.6f, 2f, 6.4f);

    /// <summary>A dialog whose canvas the selection screen enables and disables itself.</summary>
    static SceneObject Message(string name, string title, string text, Action ok)
    {
        SceneObject screen = MenuStyle.Dialog(name, 30, new Vector2(600f, 260f), title, out SceneObject panel);
        MenuStyle.Label(panel, "Text", text, 22, UIAnchor.Center, new Vector2(0f, 14f), new Vector2(520f, 80f), TextAnchor.MiddleCenter);
        MenuStyle.Button(panel, "Ok", "OK", UIAnchor.Bottom, new Vector2(0f, 24f), new Vector2(170f, 50f), ok, ButtonLook.Primary);
        // Only the Canvas is switched off and the object stays active, so showing the dialog means
        // enabling the Canvas; SetActive(true) would change nothing.
        screen.GetComponent<Canvas>()!.enabled = false;
        return screen;
    }
}
