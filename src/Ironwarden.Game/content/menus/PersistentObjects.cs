using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The objects that live across scenes: the ad component, the music, the unlock pop-up and the time reward.
/// Every menu scene builds them; the first of each wins and later copies remove themselves.
/// </summary>
static class PersistentObjects
{
    public static void Build()
    {
        HouseAdsBuilder.Build();
        SceneSounds.Music();
        UnlockPopUp();
        TimeReward();
    }

    /// <summary>The notice of a won quest's new gadget: a panel at the top with the family's picture and caption.</summary>
    static void UnlockPopUp()
    {
        var root = new SceneObject("UnlockPopUp");
        ChangeGadgetsUnlock popUp = root.AddComponent<ChangeGadgetsUnlock>();
        SceneObject canvas = MenuStyle.Screen("UnlockCanvas", 40);
        canvas.transform.SetParent(root.transform, false);
        popUp.MainCanvas = canvas;
        SceneObject panel = MenuStyle.Panel(canvas, "Notice", UIAnchor.Top, new Vector2(70f, -24f), new Vector2(520f, 150f));
        UnlockNotices.Build(panel, popUp.UnlockedObjects_Images);
        var caption = MenuStyle.Label(panel, "UnlockedText", "NEW GADGET UNLOCKED", 24, UIAnchor.Top, new Vector2(60f, -16f), new Vector2(360f, 36f),
            TextAnchor.MiddleLeft, MenuStyle.Amber);
        caption.gameObject.SetActive(false);
        popUp.UnlockedText = caption.gameObject;
    }

    /// <summary>The free-coins button in the main menu's top bar, a fixed time after start and after each claim.</summary>
    static void TimeReward()
    {
        SceneObject root = MenuStyle.Screen("TimeReward", 20);
        timeR reward = root.AddComponent<timeR>();
        reward.timeUnit = TimeUnit.Min;
        reward.timeCounter = 5;
        reward.rewardCoins = 250;

        SceneObject area = MenuStyle.Panel(root, "FreeCoins", UIAnchor.TopRight, new Vector2(-24f, -24f), new Vector2(330f, 112f));
        MenuStyle.Picture(area, "Coin", MenuTextures.Coin, UIAnchor.TopLeft, new Vector2(14f, -14f), new Vector2(40f, 40f));
        reward.myScore = MenuStyle.Label(area, "Balance", "0", 28, UIAnchor.TopLeft, new Vector2(62f, -12f), new Vector2(250f, 44f));
        Button claim = MenuStyle.Button(area, "Claim", "FREE +" + reward.rewardCoins, UIAnchor.BottomRight, new Vector2(-10f, 10f),
            new Vector2(150f, 44f), reward.ClaimReward, ButtonLook.Light);
        claim.interactable = false;
        claim.onClick.AddListener(() => AppSoundManager.Get().PlaySfx(3));
        reward.claimButtom = claim;
        // The caption and the countdown sit beside the button; the caption's animator is its "ready" pulse.
        reward.buttonText = MenuStyle.Label(area, "Caption", "Available after", 16, UIAnchor.BottomLeft, new Vector2(14f, 30f),
            new Vector2(160f, 24f), TextAnchor.MiddleLeft, MenuStyle.Muted);
        reward.buttonText.gameObject.AddComponent<Animator>();
        reward.displayText = MenuStyle.Label(area, "Countdown", "", 20, UIAnchor.BottomLeft, new Vector2(14f, 8f), new Vector2(160f, 26f),
            TextAnchor.MiddleLeft, MenuStyle.Cream);
    }
}
