/// <summary>Stands in for an advert network: every video is an <see cref="AdvertCard"/>, and nothing is reported.</summary>
public sealed class PlaceholderAdverts : IAdvertService
{
    public void Init(string appId) { }

    public void InitReporting(string actionSetId, string secretKey) { }

    public void ReportAction(string action) { }

    public IRewardVideo CreateVideo(string placementId, IRewardVideoListener listener) => new Video(listener);

    /// <summary>Shows the advert card in place of a film.</summary>
    private sealed class Video(IRewardVideoListener listener) : IRewardVideo
    {
        public bool Muted { get; set; }

        public void Load()
        {
            listener.OnLoaded();
            listener.OnCached();
        }

        public void Show() => Node.Instantiate(Resources.Load<AdvertCard>(nameof(AdvertCard))!).Play(listener);
    }
}
