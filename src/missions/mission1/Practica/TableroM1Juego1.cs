using System.Numerics;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Themes;
using Nuvaro.Widgets.Video;

namespace Nuvaro.Missions.Mission1.Practica;

/// <summary>
/// Four face-down letter cards in a row, and the letter's film on the right half, which shows
/// only while a turned card plays it (the enlarged card stands on the left half).
/// </summary>
public sealed class TableroM1Juego1 : ITableroM1
{
    public const float Lado = 220;

    public TableroM1Juego1(Theme theme)
    {
        Cartillas = [.. Enumerable.Range(0, 4).Select(_ => new Cartilla { CuantosClicksVoltear = 1, VoltearSiEsDorso = true, VoltearSiEsCara = false })];
        var video = VideoLetraVista.Crear(theme, new(480, 360));
        video.Position = new(300, -10);
        video.Active = false;
        Video = video.Require<ReproductorVideoLetra>();
        Nodo = new Node("Tablero")
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Children = { video },
        };
        for (var i = 0; i < 4; i++)
        {
            var carta = theme.CartaDeLetra("Cartilla" + (i + 1), new(Lado, Lado), Cartillas[i]);
            carta.Position = new(-405 + 270 * i, -30);
            Nodo.Add(carta);
        }
    }

    public Node Nodo { get; }

    public Cartilla[] Cartillas { get; }

    public ReproductorVideoLetra Video { get; }
}
