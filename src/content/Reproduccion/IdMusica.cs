namespace Nuvaro.Content;

/// <summary>The music tracks, apart from the sound list; the main menus start one by the generation.</summary>
public enum IdMusica
{
    Musica_Happy,
    Musica_HappyKLoop1,
    Musica_Space,
}
