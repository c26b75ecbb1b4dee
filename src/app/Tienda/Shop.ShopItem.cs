namespace Nuvaro.App.Tienda;

public sealed partial class Shop
{
    /// <summary>One sticker on sale: its id and its price in coins.</summary>
    public sealed class ShopItem(string tipoPremio, int precio)
    {
        public string TipoPremio { get; } = tipoPremio;

        public int Precio { get; } = precio;
    }
}
