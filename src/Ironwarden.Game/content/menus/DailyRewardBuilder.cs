/*
 * Builds the daily-reward area and hands its controls to one DailyRewardManage1 component on the
 * area, which runs the reward from then on. The open button and the day tiles call that
 * component's methods, while closing the panel is done by a lambda here. The panel and the claim
 * notice are filled first and then set inactive, so the visit starts with just the open button.
 * The pulse of a day tile passes through its Animator: whoever enables it makes DayPulse move the
 * tile.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The daily reward of the main menu: a gift button at the bottom right that opens a panel of seven day
/// tiles round a countdown dial. After a claim the coin notice shows for three seconds and the whole area
/// closes for this visit.
/// </summary>
static class DailyRewardBuilder
{
    /// <summary>
    /// Only the tile captions use these amounts; nothing here passes them to the reward component.
    /// The length also sets the number of tiles, and reward.b must already have a slot for each
    /// index.
    /// </summary>
    static readonly int[] Coins = { 100, 200, 300, 400, 500, 600, 1000 };

    public static void Build()
    {
        SceneObject area = MenuStyle.Screen("DailyReward", 25);
        DailyRewardManage1 reward = area.AddComponent<DailyRewardManage1>();
        reward.c = new Color(0.42f, 0.46f, 0.46f);

        Button open = MenuStyle.Button(area, "DailyButton", "DAILY REWARD", UIAnchor.BottomRight, new Vector2(-130f, 40f), new Vector2(250f, 58f),
            reward.dailyrewardbtn, ButtonLook.Primary);
        reward.dailybtn = open.gameObject;

        var panelRoot = new SceneObject("Panel", area.transform);
        panelRoot.AddComponent<UIRect>().Stretch();
        MenuStyle.Veil(panelRoot);
        SceneObject panel = MenuStyle.Panel(panelRoot, "Days", UIAnchor.Center, Vector2.Zero, new Vector2(980f, 470f), "DAILY REWARD");
        reward.panell = panelRoot;

        var days = new SceneObject("DayCoin", panel.transform);
        days.AddComponent<UIRect>().Place(UIAnchor.Bottom, new Vector2(0f, 96f), new Vector2(940f, 150f));
        reward.DayCoin = days;
        for (int i = 0; i < Coins.Length; i++)
        {
            // Tiles are 120 wide and start 133 apart, which leaves gaps of 13. The seventh starts
            // at 10 + 6 * 133 = 808 and ends at 928, inside the row's 940.
            Button day = MenuStyle.Tile(days, "Day" + (i + 1), $"DAY {i + 1}\n{Coins[i]}", MenuTextures.QuestTile, Color.white, UIAnchor.Left,
                new Vector2(10f + i * 133f, 0f), new Vector2(120f, 140f), reward.AvailDailyReward);
            MenuStyle.Picture(day.gameObject, "Coin", MenuTextures.Coin, UIAnchor.Top, new Vector2(0f, -12f), new Vector2(48f, 48f));
            // A day starts unpressable and still. DayPulse reads the enabled flag of the Animator
            // on the same object, so both components must stay together on the tile.
            day.interactable = false;
            day.gameObject.AddComponent<Animator>().enabled = false;
            day.gameObject.AddComponent<DayPulse>();
            reward.b[i] = day.gameObject;
        }

        SceneObject dialBack = MenuStyle.Box(panel, "DialBack", UIAnchor.Top, new Vector2(0f, -70f), new Vector2(150f, 150f), MenuStyle.PanelDeep);
        dialBack.GetComponent<Image>()!.sprite = Sprite.Create(MenuTextures.Disc);
        dialBack.GetComponent<Image>()!.raycastTarget = false;
        Image dial = MenuStyle.Picture(dialBack, "Dial", MenuTextures.Disc, UIAnchor.Center, Vector2.Zero, new Vector2(138f, 138f));
        dial.color = MenuStyle.Teal;
        dial.type = ImageType.Filled;
        dial.fillMethod = FillMethod.Radial360;
        dial.fillOrigin = 2;
        reward.myImage = dial;
        MenuStyle.Label(dialBack, "NextLabel", "NEXT DAY IN", 14, UIAnchor.Center, new Vector2(0f, 22f), new Vector2(130f, 24f), TextAnchor.MiddleCenter, MenuStyle.Cream);
        reward.timer = MenuStyle.Label(dialBack, "Countdown", "", 24, UIAnchor.Center, new Vector2(0f, -8f), new Vector2(140f, 34f), TextAnchor.MiddleCenter);

        // Closing also shows the open button again, so the panel can be reopened.
        MenuStyle.Button(panel, "Close", "CLOSE", UIAnchor.BottomRight, new Vector2(-20f, 20f), new Vector2(150f, 46f), () =>
        {
            panelRoot.SetActive(false);
            open.gameObject.SetActive(true);
        }, ButtonLook.Light);
        panelRoot.SetActive(false);

        SceneObject claimed = MenuStyle.Panel(area, "ClaimNotice", UIAnchor.Center, Vector2.Zero, new Vector2(520f, 220f), "REWARD CLAIMED");
        MenuStyle.Picture(claimed, "Coin", MenuTextures.Coin, UIAnchor.Left, new Vector2(40f, -16f), new Vector2(90f, 90f));
        reward.claimText = MenuStyle.Label(claimed, "ClaimText", "", 30, UIAnchor.Left, new Vector2(150f, -16f), new Vector2(340f, 90f));
        claimed.AddComponent<HideDailyRewardCanvas>();
        claimed.SetActive(false);
        reward.claimcoinimage = claimed;
        // The watcher sits on the area and not on the notice, because the notice itself starts
        // inactive.
        PlayWhenShown bonus = area.AddComponent<PlayWhenShown>();
        bonus.watched = claimed;
    }
}
