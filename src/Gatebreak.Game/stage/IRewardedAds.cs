namespace Gatebreak.Game.Stage;

/// <summary>The rewarded-video service: shows an advert and calls back only when it was watched to its end.</summary>
public interface IRewardedAds
{
    void ShowAdvertise(Action watched);
}

/// <summary>Adverts without a service: either none is available, or each one is watched to its end at once.</summary>
public sealed class HeadlessRewardedAds : IRewardedAds
{
    public HeadlessRewardedAds(bool watched) => this.watched = watched;

    /// <summary>False: no advert is available and nothing is reported.</summary>
    public bool watched { get; set; }

    public int shown { get; private set; }

    public void ShowAdvertise(Action watched)
    {
        shown++;
        if (this.watched) watched();
    }
}
