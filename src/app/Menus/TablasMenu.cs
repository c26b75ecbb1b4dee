using Nuvaro.App.Gestor;
using Nuvaro.Content;

namespace Nuvaro.App.Menus;

/// <summary>The voices of the menu pages and what each mission's intro plays and opens.</summary>
public static class TablasMenu
{
    /// <summary>The voice of each page when it is fully shown (the main page's welcome is apart).</summary>
    public static readonly IReadOnlyDictionary<string, IdSonido> VocesPagina = new Dictionary<string, IdSonido>(StringComparer.Ordinal)
    {
        [NombresEscena.PagePanelTienda] = IdSonido.Voz_M_Bienvenido_Tienda,
        [NombresEscena.PageMenuAvatar] = IdSonido.Voz_M_Selecciona_Avatar,
        [NombresEscena.PageMenuSelecMision] = IdSonido.Voz_M_Selecciona_Mision,
        [NombresEscena.PageMenuOpcionesSonido] = IdSonido.Voz_M_Cambia_Volumen,
        [NombresEscena.PagePanelPremios] = IdSonido.Voz_M_Galeria_premios,
    };

    /// <summary>The stage voices of missions 1 to 3 ("PageMenuM" + m + "Etapa" + e), on the main menu and the mission menus; other stage pages play none.</summary>
    public static readonly IReadOnlyDictionary<string, IdSonido> VocesEtapa = Etapas1a4()
        .ToDictionary(p => NombresEscena.PageMenuEtapa(p.Mision, p.Etapa), p => VozEtapa(p.Mision, p.Etapa), StringComparer.Ordinal);

    /// <summary>Each mission's intro voice, also its mission page's voice in the second generation.</summary>
    public static readonly IReadOnlyDictionary<Misiones, IdSonido> VocesMision = new Dictionary<Misiones, IdSonido>
    {
        [Misiones.Mision1] = IdSonido.Voz_M_Aprendamos_sonidos_iniciales,
        [Misiones.Mision2] = IdSonido.Voz_M_Aprendamos_las_silabas,
        [Misiones.Mision3] = IdSonido.Voz_M_Formemos_palabras_2_silabas,
        [Misiones.Mision4] = IdSonido.Voz_M_Aprendamos_m4,
        [Misiones.Mision5] = IdSonido.Voz_M_Aprendamos_m5,
        [Misiones.Mision6] = IdSonido.Voz_M_Aprendamos_silabas_trabadas,
        [Misiones.Mision7] = IdSonido.Voz_M7_Aprendamos_leer_oraciones,
    };

    public static IReadOnlyList<Misiones> Misiones17 { get; } = [.. VocesMision.Keys];

    /// <summary>The mission whose intro page this is, or null.</summary>
    public static Misiones? MisionDeIntro(string pagina) =>
        Misiones17.Select(m => (Misiones?)m).FirstOrDefault(m => NombresEscena.PageMenuIntroMision(m!.Value) == pagina);

    static IdSonido VozEtapa(Misiones mision, Etapas etapa) => (mision, etapa) switch
    {
        (Misiones.Mision1, Etapas.Etapa1) => IdSonido.Voz_M_Aprendamos_vocales,
        (Misiones.Mision1, _) => IdSonido.Voz_M_Aprendamos_consonantes,
        (Misiones.Mision2, _) => IdSonido.Voz_M_Aprendamos_las_silabas,
        _ => IdSonido.Voz_M_Formemos_palabras_2_silabas,
    };

    static IEnumerable<(Misiones Mision, Etapas Etapa)> Etapas1a4() =>
        from m in new[] { Misiones.Mision1, Misiones.Mision2, Misiones.Mision3 }
        from e in new[] { Etapas.Etapa1, Etapas.Etapa2, Etapas.Etapa3, Etapas.Etapa4 }
        select (m, e);
}
