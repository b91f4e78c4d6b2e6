namespace Wyrmspin.UI;

/// <summary>What all pooled lists share, whatever their rows.</summary>
public abstract class BaseDataUIList : BaseUI
{
    [Authored] public RefreshOptionType RefreshOption = RefreshOptionType.All;

    /// <summary>The steps of a refresh.</summary>
    [Flags]
    public enum RefreshOptionType
    {
        /// <summary>Make rows for data beyond the pool.</summary>
        Add = 1,

        /// <summary>Hide rows beyond the data.</summary>
        Remove = 2,

        /// <summary>Refresh each bound row.</summary>
        Refresh = 4,

        /// <summary>Show or hide each bound row by the filter.</summary>
        Active = 8,

        All = Add | Remove | Refresh | Active,
    }

    [Authored] public string DataUIListName { get; set; } = "";
}
