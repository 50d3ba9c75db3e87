namespace Pelloran.Media;

/// <summary>A piece of menu music. <see cref="Composer"/> arranges and plays it.</summary>
/// <param name="Tonic">The key note of its major scale, as a MIDI note number.</param>
/// <param name="Verse">Four bars: for each, the degree of the scale (1 to 7) that its chord is built on.</param>
/// <param name="VerseTune">Four bars of quavers: a degree (8 and 9 lie above the octave), "-" to hold the note, "." to rest.</param>
/// <param name="Drums">One bar of quavers: "k" kick drum, "s" snare, "." the hi-hat alone.</param>
public sealed record Song(
    string BandName,
    string TrackName,
    int Tempo,
    int Tonic,
    string Verse,
    string VerseTune,
    string Chorus,
    string ChorusTune,
    string Drums)
{
    public string DisplayName => $"{BandName} - {TrackName}";
}

public static class Playlist
{
    public static IReadOnlyList<Song> Songs { get; } =
    [
        new("The Floodlights", "Under the Lights", 96, 62,
            "6415", "3-.3 2-1- 1--- ..12 3-.3 5-3- 2--- ....",
            "4156", "6-5- 6-8- 5--- 3-5- 7-6- 5-2- 3--- --..", "k.s.kks."),
        new("North Stand", "Turnstiles", 108, 60,
            "1364", "5.5. 3-5- 7--- 5-.. 6.6. 3-1- 4--- ....",
            "4516", "8-6- 8-9- 9--7 5-.. 8-5- 3-5- 6--- --..", "k.s..ks."),
        new("Early Bath", "The Long Way Home", 82, 65,
            "1425", "3--- 5-3- 4--- ..1- 2-4- 6-4- 5--- ....",
            "6451", "6--5 3-1- 4--5 6-.. 5--3 2-7- 8--- --..", "k..ks..."),
        new("Counter Press", "Second Half", 114, 57,
            "6645", "6.68 .6.5 3--- .... 4.46 .4.3 2--- 5-..",
            "2645", "9-8- 6-.6 8-6- 3-.. 6-8- 9-8- 7--- 5-..", "k.s.k.sk"),
        new("Saturday Service", "Five to Three", 90, 63,
            "4321", "..6- 8-6- 5--- 3-.. ..4- 6-4- 3--- 1-..",
            "2516", "4-6- 9-8- 7--- 5-7- 8--5 3-5- 6--- --..", "k..s.k.s"),
    ];
}
