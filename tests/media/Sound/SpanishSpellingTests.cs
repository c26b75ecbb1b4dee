/*
 * Pins how SpanishSpelling.Read turns text into phrases, words, syllables and phones. The theories
 * flatten that nested result to one string through Phones, so an expected value shows sounds,
 * syllable breaks and stress together. Refused text is tested on Read itself, as it yields nothing
 * to flatten.
 */
using Nuvaro.Media.Sound;

namespace Nuvaro.Media.Tests.Sound;

public class SpanishSpellingTests
{
    /// <summary>
    /// Dots part syllables, " | " parts phrases and an apostrophe opens a stressed syllable. A
    /// space parts both phones and words, so "el dedo" gives "e l 'd e.dh o" with no mark between
    /// the words.
    /// </summary>
    static string Phones(string text) => string.Join(" | ", SpanishSpelling.Read(text).Select(phrase => string.Join(' ', phrase.Select(word =>
        string.Join('.', word.Syllables.Select(s => (s.Stressed ? "'" : "") + string.Join(' ', s.Phones)))))));

    // Latin American spelling: seseo, yeísmo, silent h, the two r's, soft b d g between vowels.
    [Theory]
    [InlineData("perro", "'p e.rr o")]
    [InlineData("pero", "'p e.r o")]
    [InlineData("rosa", "'rr o.s a")]
    [InlineData("honra", "'o n.rr a")]
    [InlineData("cielo", "'s j e.l o")]
    [InlineData("zapato", "s a.'p a.t o")]
    [InlineData("gente", "'x e n.t e")]
    [InlineData("guitarra", "g i.'t a.rr a")]
    [InlineData("pingüino", "p i n.'g w i.n o")]
    [InlineData("llave", "'y a.bh e")]
    [InlineData("queso", "'k e.s o")]
    [InlineData("examen", "e k.'s a.m e n")]
    [InlineData("xilófono", "s i.'l o.f o.n o")]
    [InlineData("árbol", "'a r.bh o l")]
    [InlineData("aquí", "a.'k i")]
    [InlineData("energía", "e.n e r.'x i.a")]
    [InlineData("muy bien", "'m u j 'bh j e n")]
    [InlineData("el dedo", "e l 'd e.dh o")]
    [InlineData("un barco", "u m 'b a r.k o")]
    [InlineData("toca la letra, y escucha", "'t o.k a l a 'l e.t r a | i e s.'k u.ch a")]
    public void Spelling_is_read_as_it_is_said(string text, string phones) => Assert.Equal(phones, Phones(text));

    /// <summary>
    /// Spelling rules are not applied inside brackets: a first r stays "r" here, where "rosa" gives
    /// "rr".
    /// </summary>
    [Theory]
    [InlineData("['r a]", "'r a")]
    [InlineData("[a.'rr a]", "a.'rr a")]
    [InlineData("[ch e]", "'ch e")]
    public void Phones_in_brackets_are_taken_as_they_stand(string text, string phones) => Assert.Equal(phones, Phones(text));

    /// <summary>
    /// In order: nothing, punctuation alone, an unclosed bracket, an empty syllable, two stresses
    /// in one word.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("¡!")]
    [InlineData("[a.'r a")]
    [InlineData("[a..'r a]")]
    [InlineData("['a.'r a]")]
    public void Text_that_cannot_be_spoken_is_refused(string text) =>
        Assert.Throws<FormatException>(() => SpanishSpelling.Read(text));
}
