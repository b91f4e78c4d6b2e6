using Wyrmspin.Net;

namespace Wyrmspin.UI;

/// <summary>The base of panels, data-bound elements and lists.</summary>
public class BaseUI : Component
{
    /// <summary>Finds the list of that name, or without a name the first, on or below this entity, hidden or not.</summary>
    public void GetChideDataUIList<TBaseDataUIList>(out TBaseDataUIList? dataListUI, string? dataUIListName = null)
        where TBaseDataUIList : BaseDataUIList =>
        dataListUI = Entity.GetAllBelow<TBaseDataUIList>(includeInactive: true)
            .Find(list => string.IsNullOrEmpty(dataUIListName) || list.DataUIListName == dataUIListName);

    /// <summary>Whether the player may act now: not while a request is queued or in flight.</summary>
    protected virtual bool TryClick(string? command = null) => NSession.sm_Instance?.IsSendSendWebRequest() != true;
}
