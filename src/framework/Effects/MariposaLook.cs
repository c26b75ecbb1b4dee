using SkiaSharp;

namespace Nuvaro.Framework.Effects;

/// <summary>A butterfly's look: the animator state that flaps it and the colours of its wings.</summary>
public sealed record MariposaLook(string State, SKColor Wing, SKColor Shade)
{
    public static readonly IReadOnlyDictionary<ColorMariposa, MariposaLook> Table = new Dictionary<ColorMariposa, MariposaLook>
    {
        [ColorMariposa.Amarillo] = new("Base Layer.amarillo", new(0xFC, 0xD5, 0x3F), new(0xFF, 0x67, 0x23)),
        [ColorMariposa.Rosado] = new("Base Layer.morada", new(0xFF, 0x6D, 0xC6), new(0x8D, 0x65, 0xC5)),
        [ColorMariposa.Celeste] = new("Base Layer.celeste", new(0xAE, 0xDD, 0xFF), new(0x00, 0xA6, 0xED)),
        [ColorMariposa.Azul] = new("Base Layer.azul", new(0x00, 0xA6, 0xED), new(0x00, 0x74, 0xBA)),
    };
}
