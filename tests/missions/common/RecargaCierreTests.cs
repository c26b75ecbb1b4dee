using Nuvaro.Content;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Tests.Common;

/// <summary>
/// A recharge closed once its last unit has been taught, while the board is still being taken
/// away and before the finished dialog, has earned the full energy: the close saves it. Closed a
/// unit earlier it saves the energy the child came with.
/// </summary>
public sealed class RecargaCierreTests
{
    [Theory]
    [InlineData(Misiones.Mision4)]
    [InlineData(Misiones.Mision7)]
    public void Closed_after_the_last_unit_is_taught_the_close_saves_the_full_energy_and_a_unit_earlier_the_energy_it_came_with(Misiones mision)
    {
        int unidades;
        using (var previa = new Mesa())
        {
            previa.Abrir(mision, Etapas.Etapa1, Juegos.Juego0, energia: 5);
            var completa = previa.Juego<JuegoRecargaPorUnidades>();
            previa.JugarHasta(() => completa.Terminado, segundos: 900);
            unidades = completa.UnidadesMostradas;
        }

        using var mesa = new Mesa();
        mesa.Abrir(mision, Etapas.Etapa1, Juegos.Juego0, energia: 5);
        var juego = mesa.Juego<JuegoRecargaPorUnidades>();
        mesa.JugarHasta(() => juego.UnidadesMostradas == unidades - 1, segundos: 900);
        Assert.True(mesa.Gestor.CerrarPrograma());
        Assert.Equal(5, mesa.Nube.Guardados[^1].Energia);

        mesa.JugarHasta(() => juego.UnidadesMostradas == unidades, segundos: 900);
        Assert.False(juego.Terminado);
        Assert.True(mesa.Gestor.CerrarPrograma());
        Assert.Equal(100, mesa.Nube.Guardados[^1].Energia);
        Assert.Equal(100, mesa.Alumno.Energia);
    }
}
