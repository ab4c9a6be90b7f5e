namespace Praxon.StandIns;

// Every order is paid at once, unless its product's id ends in ".cancel" or ".fail". It stays open until it is
// finished.
public sealed unsafe partial class PublisherStandIn
{
    private readonly List<Order> openOrders = [];

    private void ExportStores()
    {
        Export("IAP_GetStoreList", () => Returned("""{"store":"sandbox"}"""));
        Export("IAP_OrderStart", (byte* product, byte* payload, int _) => StartOrder(Text(product), Text(payload)));
        Export("Web_OrderStart", (byte* _, byte* product, byte* payload) => StartOrder(Text(product), Text(payload)));
        Export("FridayStore_OrderStart", (byte* _, float _, byte* product, byte* payload) =>
            StartOrder(Text(product), Text(payload)));
        foreach (var store in (string[])["IAP", "Web", "FridayStore"])
        {
            Export($"{store}_OrderFinish", (byte* product, byte* payload) => FinishOrder(Text(product), Text(payload)));
            Export($"{store}_OrderRetry", () => openOrders.ForEach(ReportPaid));
        }
        Export("Web_OrderVerify", () => openOrders.ForEach(ReportPaid));
    }

    private int StartOrder(string? product, string? payload)
    {
        switch (product?.Split('.'))
        {
            case null or [""]: return 0;
            case [_, .., "cancel"]: callbacks.Post(Callback.IAPPurchaseFailCB, "The player cancelled the order (-1005)"); break;
            case [_, .., "fail"]: callbacks.Post(Callback.IAPPurchaseFailCB, "The payment was declined"); break;
            default:
                openOrders.Add(new Order(product!, payload, Secret("receipt")));
                ReportPaid(openOrders[^1]);
                break;
        }
        return 1;
    }

    private void FinishOrder(string? product, string? payload)
    {
        if (openOrders.Find(order => order.Product == product && order.Payload == payload) is { } found)
        {
            openOrders.Remove(found);
            callbacks.Post(Callback.IAPConsumeSuccessCB, payload);
        }
        else callbacks.Post(Callback.IAPConsumeFailCB, $"No order of {product} is open");
    }

    private void ReportPaid(Order order) => callbacks.Post(Callback.IAPPurchaseSuccessCB, order.Receipt, order.Payload);

    private sealed record Order(string Product, string? Payload, string Receipt);
}
