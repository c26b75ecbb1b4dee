using Nuvaro.Content;

namespace Nuvaro.App.Mision;

/// <summary>The voices of a mission's menu pages: each mission page (played in the second generation) and the stage pages of missions 1 to 3.</summary>
public static class VocesMenuMision
{
    static readonly IdSonido[] Misiones =
    [
        IdSonido.Voz_M_Aprendamos_sonidos_iniciales, IdSonido.Voz_M_Aprendamos_las_silabas, IdSonido.Voz_M_Formemos_palabras_2_silabas,
        IdSonido.Voz_M_Aprendamos_m4, IdSonido.Voz_M_Aprendamos_m5, IdSonido.Voz_M_Aprendamos_silabas_trabadas, IdSonido.Voz_M7_Aprendamos_leer_oraciones,
    ];

    /// <summary>The voice of mission 1 to 7's page.</summary>
    public static IdSonido Mision(int mision) => Misiones[mision - 1];

    /// <summary>The voice of a stage page of missions 1 to 3; none for the others.</summary>
    public static IdSonido? Etapa(int mision, int etapa) => mision switch
    {
        1 => etapa == 1 ? IdSonido.Voz_M_Aprendamos_vocales : IdSonido.Voz_M_Aprendamos_consonantes,
        2 => IdSonido.Voz_M_Aprendamos_las_silabas,
        3 => IdSonido.Voz_M_Formemos_palabras_2_silabas,
        _ => null,
    };
}
