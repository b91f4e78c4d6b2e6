using Wyrmspin.UI;

namespace Wyrmspin.Screens.Lobby;

// TODO: show the video and claim its reward.
/// <summary>Offers a free reward for a video.</summary>
public sealed class MainVideoRewardPopup : BasicUIPanel;
