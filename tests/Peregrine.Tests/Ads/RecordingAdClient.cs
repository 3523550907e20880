/*
 * Lets tests assert which ad calls were made, and in what order, as plain strings. Both networks
 * write to one list, so the order between them is kept as well as the order within each.
 */
using Peregrine.Platform.Ads;

namespace Peregrine.Tests.Ads;

/// <summary>An advertising client that answers readiness as told and writes down every call, in order.</summary>
internal sealed class RecordingAdClient : IAdClient
{
    public RecordingAdClient()
    {
        // Calls has its initialiser run before this body, so both recorders receive the same
        // existing list.
        AdMobNetwork = new NetworkRecorder(AdNetwork.AdMob, Calls);
        NimbusNetwork = new NetworkRecorder(AdNetwork.Nimbus, Calls);
    }

    public List<string> Calls { get; } = new();

    public NetworkRecorder AdMobNetwork { get; }

    public NetworkRecorder NimbusNetwork { get; }

    public bool IsInitialized { get; private set; }

    public IAdMobClient AdMob => AdMobNetwork;

    public IAdNetworkClient Nimbus => NimbusNetwork;

    public void Initialize()
    {
        Calls.Add("Initialize");
        IsInitialized = true;
    }

    /// <summary>Sets which interstitials and rewarded videos report ready.</summary>
    public void SetReady(bool adMob, bool nimbus)
    {
        AdMobNetwork.IsReady = adMob;
        NimbusNetwork.IsReady = nimbus;
    }

    /// <summary>
    /// One class plays both networks; the network given to it only changes the prefix of its
    /// entries.
    /// </summary>
    internal sealed class NetworkRecorder(AdNetwork network, List<string> calls) : IAdMobClient
    {
        /// <summary>
        /// A single flag answers for interstitials and rewarded videos alike, and is false until
        /// set.
        /// </summary>
        public bool IsReady { get; set; }

        public AdNetwork Network => network;

        public void LoadInterstitial() => Add(nameof(LoadInterstitial));

        public bool IsInterstitialReady()
        {
            // Questions are recorded too, so a test can see a network that was asked and passed
            // over.
            Add(nameof(IsInterstitialReady));
            return IsReady;
        }

        public void ShowInterstitial() => Add(nameof(ShowInterstitial));

        public void LoadRewardedVideo() => Add(nameof(LoadRewardedVideo));

        public bool IsRewardedVideoReady()
        {
            Add(nameof(IsRewardedVideoReady));
            return IsReady;
        }

        public void ShowRewardedVideo() => Add(nameof(ShowRewardedVideo));

        /// <summary>
        /// Writes the arguments as well, for example "AdMob.ShowBanner Top 480x64".
        /// </summary>
        public void ShowBanner(BannerPosition position, BannerSize size) =>
            Add($"{nameof(ShowBanner)} {position} {size.Width}x{size.Height}");

        public void HideBanner() => Add(nameof(HideBanner));

        private void Add(string call) => calls.Add($"{network}.{call}");
    }
}
