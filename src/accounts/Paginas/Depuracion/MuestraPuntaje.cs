using System.Globalization;
using Nuvaro.Accounts.Textos;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Debug;

namespace Nuvaro.Accounts.Paginas.Depuracion;

/// <summary>The sample score of the developers' aids: its buttons drive <see cref="TestData"/>, and the score and high score it keeps are shown.</summary>
public sealed class MuestraPuntaje : Component
{
    public required TestData Prueba { get; init; }

    public required DataController Datos { get; init; }

    public required Label Puntos { get; init; }

    public required Label Record { get; init; }

    protected override void OnEnable() => Mostrar();

    public void Sumar(int delta)
    {
        Prueba.TestAddScore(delta);
        Mostrar();
    }

    public void Reiniciar()
    {
        Prueba.TestResetScore();
        Mostrar();
    }

    void Mostrar()
    {
        Puntos.Text = TextosCuentas.Texto(Game, "Puntos") + ": " + Datos.Score.ToString(CultureInfo.InvariantCulture);
        Record.Text = TextosCuentas.Texto(Game, "Récord") + ": " + Datos.Highscore.ToString(CultureInfo.InvariantCulture);
    }
}
