/*
 * Fills the record from settings whose keys are "Ads:" plus the parameter's own name, such as
 * Ads:android_BannerID, so renaming a parameter also changes the key it is read from.
 */
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Game.Ads;

/// <summary>The six ad-unit identifiers, read from settings; this build uses the Android three.</summary>
public sealed record AdUnits(string android_BannerID, string android_InterstitialId, string android_RewardID,
    string ios_BannerID, string ios_InterstitialId, string ios_RewardID)
{
    public static AdUnits From(ISettings settings)
    {
        // A missing setting gives an empty string, so no identifier made here is null.
        string Get(string name) => settings.Get("Ads:" + name) ?? "";
        return new AdUnits(Get(nameof(android_BannerID)), Get(nameof(android_InterstitialId)), Get(nameof(android_RewardID)),
            Get(nameof(ios_BannerID)), Get(nameof(ios_InterstitialId)), Get(nameof(ios_RewardID)));
    }

    public string BannerId => android_BannerID;
    public string InterstitialId => android_InterstitialId;
    public string RewardId => android_RewardID;
}
