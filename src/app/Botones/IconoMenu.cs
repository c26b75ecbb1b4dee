namespace Nuvaro.App.Botones;

/// <summary>The menu's own signs, which no picture of the game shows.</summary>
public enum IconoMenu
{
    Engranaje,
    Nota,
    Altavoz,
}
