using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Boxes;
using Nuvaro.Widgets.Cards;

namespace Nuvaro.Multiplayer.Cartas;

/// <summary>What both games' boards are made of: the pile, the hearts, the main card with its box, and the two effects.</summary>
public sealed record PiezasPizarra(
    MPPanelPilaCartillas PilaCartillas,
    MPPanelVidas PanelVidas,
    Cartilla cartillaPrincipalVista,
    CajaLetra CajaLetraPrincipalVista,
    Node VFX_Confeti,
    Node VFX_Fallo);
