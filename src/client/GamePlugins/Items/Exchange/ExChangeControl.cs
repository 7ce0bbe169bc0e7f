using entity;
using mygui;

/// <summary>Item exchange: a fixed set of items from the bag for other items, by the rows of the exchange table.</summary>
public class ExChangeControl : Control
{
    public ExChangeModel model;

    /// <summary>An exchange that the table doesn't hold opens nothing.</summary>
    public void ShowExchangePanel(int exchange_id)
    {
        if (DB.EquipExhBase.HasKey(exchange_id))
            UIManager.ShowPanel<ExChangeTipPanel>().exchange_id = exchange_id;
    }

    public void ShowExchangeResultPanel(M2C_EQUIP_EXCHANGE data) => UIManager.ShowPanel<ExchangeResultPanel>().data = data;
}
