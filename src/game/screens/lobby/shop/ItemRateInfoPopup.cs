using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.Util;

namespace Wyrmspin.Screens.Lobby;

/// <summary>What a random box may give, and how likely each is. It lives inside the confirmation popup.</summary>
public sealed class ItemRateInfoPopup : BasicUIPanel
{
    [Authored] public ItemRateDataUI m_itemPrefab = null!;
    [Authored] public Entity m_itemParent = null!;
    [Authored] public ScrollView? m_scrollRect;

    private ObjectPool<ItemRateDataUI> m_itemPool = null!;
    private bool m_isInitializePool;

    public void SetActive(bool active) => Entity.SetActive(active);

    public void Init(DT_ProductData_Info product)
    {
        InitializePool();
        if (m_scrollRect is null)
            Log.Error("Not found m_scrollRect");
        else
            (m_scrollRect.HorizontalPosition, m_scrollRect.VerticalPosition) = (0, 1);

        if (product.ProductType != NStoreType.RandomBox)
        {
            Log.Error("랜덤박스가 아님");
            return;
        }

        Show(CDT_RateInfoManager.Instance.GetInfoListByGroupId(product.GiveItemID));
    }

    public void OnClick_CloseButton() => ClosePanel();

    protected override void OnCreated() => InitializePool();

    private void InitializePool()
    {
        if (m_isInitializePool)
            return;

        m_itemPool = new ObjectPool<ItemRateDataUI>(() =>
        {
            var line = SceneGUIManager.Instantiate(m_itemPrefab, m_itemParent);
            line.Entity.SetActive(false);
            return line;
        });

        // The template itself, where it stands among the lines, becomes the first line shown.
        if (m_itemPrefab.Entity.Parent == m_itemParent)
            m_itemPool.ReturnToPool(m_itemPrefab);
        m_isInitializePool = true;
    }

    private void Show(IEnumerable<DT_RateInfo_Info?> rates)
    {
        // The lines of an earlier box go, so that no line shows twice.
        m_itemPool.ClearPool(line =>
        {
            line.Entity.SetActive(false);
            if (line != m_itemPrefab)
                line.Entity.Destroy();
        });
        if (m_itemPrefab.Entity.Parent == m_itemParent)
            m_itemPool.ReturnToPool(m_itemPrefab);

        foreach (var rate in rates.OfType<DT_RateInfo_Info>())
        {
            var line = m_itemPool.GetObject();
            line.Init(rate);
            line.Entity.SetActive(true);
            line.Refresh();
        }
    }
}
