using Wyrmspin.Tables;
using Wyrmspin.UI;

namespace Wyrmspin.Screens.Cards;

// TODO: its keys and values.
/// <summary>Shows a campaign stage.</summary>
public sealed class StageDataUI : BaseDataUI<StageDataUI, DT_Campaign_Info>;
