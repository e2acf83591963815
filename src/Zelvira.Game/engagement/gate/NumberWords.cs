using Zelvira.Game.Language;

namespace Zelvira.Game.Engagement.Gate;

/// <summary>Whole numbers written out in words, the way the gate's sums are shown, in each of the game's languages.</summary>
internal static class NumberWords
{
    private static readonly string[] Ones =
    [
        "zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten",
        "eleven", "twelve", "thirteen", "fourteen", "fifteen", "sixteen", "seventeen", "eighteen", "nineteen",
    ];

    private static readonly string[] Tens = ["", "", "twenty", "thirty", "forty", "fifty", "sixty", "seventy", "eighty", "ninety"];

    // Spanish writes every number up to twenty-nine as one word.
    private static readonly string[] SpanishOnes =
    [
        "cero", "uno", "dos", "tres", "cuatro", "cinco", "seis", "siete", "ocho", "nueve", "diez",
        "once", "doce", "trece", "catorce", "quince", "dieciséis", "diecisiete", "dieciocho", "diecinueve",
        "veinte", "veintiuno", "veintidós", "veintitrés", "veinticuatro", "veinticinco", "veintiséis", "veintisiete", "veintiocho", "veintinueve",
    ];

    private static readonly string[] SpanishTens = ["", "", "", "treinta", "cuarenta", "cincuenta", "sesenta", "setenta", "ochenta", "noventa"];

    private static readonly string[] GermanOnes =
    [
        "null", "eins", "zwei", "drei", "vier", "fünf", "sechs", "sieben", "acht", "neun", "zehn",
        "elf", "zwölf", "dreizehn", "vierzehn", "fünfzehn", "sechzehn", "siebzehn", "achtzehn", "neunzehn",
    ];

    private static readonly string[] GermanTens = ["", "", "zwanzig", "dreißig", "vierzig", "fünfzig", "sechzig", "siebzig", "achtzig", "neunzig"];

    /// <summary>The number in English words, from zero to ninety-nine.</summary>
    public static string Of(int n) => Of(n, GameLanguage.English);

    /// <summary>The number in words of <paramref name="language"/>, from zero to ninety-nine.</summary>
    public static string Of(int n, GameLanguage language)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(n);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(n, 99);
        return language switch
        {
            GameLanguage.Spanish => Spanish(n),
            GameLanguage.German => German(n),
            _ => English(n),
        };
    }

    private static string English(int n)
    {
        if (n < Ones.Length) return Ones[n];
        return n % 10 == 0 ? Tens[n / 10] : $"{Tens[n / 10]}-{Ones[n % 10]}";
    }

    private static string Spanish(int n)
    {
        if (n < SpanishOnes.Length) return SpanishOnes[n];
        return n % 10 == 0 ? SpanishTens[n / 10] : $"{SpanishTens[n / 10]} y {SpanishOnes[n % 10]}";
    }

    // The ones come first and are joined to the tens by "und": 21 is "einundzwanzig", its one "ein".
    private static string German(int n)
    {
        if (n < GermanOnes.Length) return GermanOnes[n];
        if (n % 10 == 0) return GermanTens[n / 10];
        var one = n % 10 == 1 ? "ein" : GermanOnes[n % 10];
        return $"{one}und{GermanTens[n / 10]}";
    }
}
