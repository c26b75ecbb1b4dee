namespace Nuvaro.Framework.Navigation;

/// <summary>One entry of the page history: a page of a scene, with the page's history flag as it was when shown.</summary>
public sealed record DatosEscenaPagina(string Escena, string Pagina, bool SeGuardaEnHistorial);
