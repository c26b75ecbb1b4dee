using Nuvaro.Engine.Scene;

namespace Nuvaro.Multiplayer.Cartas;

/// <summary>The bar of a match timer: its fill, and its gold, silver and bronze medals with their markers, in that order.</summary>
public sealed record PiezasReloj(Node FillSlider, Node[] Medallas, Node[] Ubicaciones);
