using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;

namespace Wyrmspin.Screens.Lobby;

// TODO: show the product and take the purchase.
/// <summary>The shop tile of one product.</summary>
public class ProductDataUI : BaseDataUI<ProductDataUI, PacketDatas.ProductData>
{
    public DT_ProductData_Info? DtData { get; private set; }

    public void Init(PacketDatas.ProductData data, DT_ProductData_Info? row, Timer? endTimer)
    {
        Init(data);
        DtData = row;
    }
}
