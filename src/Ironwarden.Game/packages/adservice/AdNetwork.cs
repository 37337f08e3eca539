namespace Ironwarden.Game;

/// <summary>The networks an interstitial can be asked from; on the desktop every one shows a house card.</summary>
public enum AdNetwork { AdMob, Chartboost, AppLovin, Facebook, VideoNetwork }
