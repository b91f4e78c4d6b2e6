using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Cards;

/// <summary>Lists the players who have plundered the user. It fills itself when it is made.</summary>
public sealed class PlunderHistoryPanel : BasicUIPanel
{
    /// <summary>The hidden template of the rows, in the list.</summary>
    [Authored] public OtherUserDataUI prefap = null!;

    /// <summary>Runs when the panel is destroyed.</summary>
    public Action? action;

    public void Init(Action? action) => this.action = action;

    protected override void OnCreated()
    {
        foreach (var plunder in NUserManager.sm_Instance.PlunderHistoryData?.history.Where(entry => entry is not null) ?? [])
        {
            var row = prefap.Copy(prefap.Entity.Parent);
            row.Entity.SetActive(true);
            row.Init(plunder);
            row.Refresh();
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        action?.Invoke();
    }
}
