/*
 * Paragraphs, headings and sentence parts from which a README is put together in one language.
 * Rows ending in Linux or Windows belong to that system, and the headings and general paragraphs
 * serve both. Some rows are only half a sentence and need a command printed before or after them,
 * so their order matters. The same folders are named in several rows, and moving one means
 * changing each of those rows in all three languages.
 */
namespace Zelvira.Game.Language;

/// <summary>
/// The player's README that comes with each download, a paragraph a row (the program wraps them
/// when it writes the file). Paths, commands and file names stay as they are in every language.
/// </summary>
public static partial class Texts
{
    /// <summary>
    /// {0} stands between the game's name and the system, and is filled by Format. A value of 1.2
    /// gives "Zelvira 1.2 für Linux (x86-64)"; read through In, the title would keep its braces.
    /// </summary>
    public static readonly TextRow ReadmeTitleLinux = new("Zelvira {0} for Linux (x86-64)", "Zelvira {0} para Linux (x86-64)", "Zelvira {0} für Linux (x86-64)");
    /// <summary>
    /// A row of its own and not a second place in the Linux title, since the note on bits is worded
    /// differently in each language.
    /// </summary>
    public static readonly TextRow ReadmeTitleWindows = new("Zelvira {0} for Windows (64-bit)", "Zelvira {0} para Windows (64 bits)", "Zelvira {0} für Windows (64 Bit)");
    /// <summary>
    /// The keys carry the names printed on each country's keyboard: Enter, Intro and Eingabetaste
    /// are one key, while F11 and Alt stay the same.
    /// </summary>
    public static readonly TextRow ReadmeIntro = new(
        "Zelvira is a single-player makeover game: one character goes through a spa, make-up, dress-up and a finished-look showcase. It plays with the mouse (a click is a tap); F11 or Alt+Enter switches full screen.",
        "Zelvira es un juego de cambio de look para un jugador: un personaje pasa por el spa, el maquillaje, la ropa y un desfile final con su nuevo look. Se juega con el ratón (un clic es un toque); F11 o Alt+Intro cambia a pantalla completa.",
        "Zelvira ist ein Umstyling-Spiel für eine Person: Eine Figur geht durch Spa, Schminken, Anziehen und eine Vorführung des fertigen Looks. Gespielt wird mit der Maus (ein Klick ist ein Tippen); F11 oder Alt+Eingabetaste schaltet auf Vollbild.");
    /// <summary>
    /// Matches what Languages does: Begin follows the desktop until a choice is kept, and from then
    /// on the choice wins. A desktop set to "fr_FR.UTF-8" gives the language part "fr", which has
    /// no texts, so the game starts in English. A language added to GameLanguage has to be named
    /// here too.
    /// </summary>
    public static readonly TextRow ReadmeLanguage = new(
        "The game speaks English, Spanish and German and follows your desktop's language; choose another in the settings of the in-game menu.",
        "El juego está en inglés, español y alemán y sigue el idioma de tu escritorio; puedes elegir otro en los ajustes del menú del juego.",
        "Das Spiel spricht Englisch, Spanisch und Deutsch und folgt der Sprache deines Desktops; eine andere wählst du in den Einstellungen im Menü des Spiels.");
    /// <summary>
    /// One heading for both systems. A second row with the English "Start" would break the lookup
    /// by English.
    /// </summary>
    public static readonly TextRow ReadmeStart = new("Start", "Cómo empezar", "Starten");
    /// <summary>
    /// The command is relative, so it works only from the unpacked folder, which is why the text
    /// says so.
    /// </summary>
    public static readonly TextRow ReadmeStartLinux = new(
        "Run ./Zelvira in this folder. It needs a desktop session (X11, or Wayland with Xwayland) with OpenGL; nothing else has to be installed.",
        "Ejecuta ./Zelvira en esta carpeta. Necesita una sesión de escritorio (X11, o Wayland con Xwayland) con OpenGL; no hace falta instalar nada más.",
        "Starte ./Zelvira in diesem Ordner. Es braucht eine Desktop-Sitzung (X11 oder Wayland mit Xwayland) mit OpenGL; sonst muss nichts installiert werden.");
    /// <summary>
    /// Ends open in English and Spanish because the command to type comes next; the German closes
    /// with a colon. Anything printed between this row and the command would break the sentence.
    /// </summary>
    public static readonly TextRow ReadmeMenuEntry = new(
        "To have it in your applications menu, run",
        "Para tenerlo en tu menú de aplicaciones, ejecuta",
        "Damit es in deinem Anwendungsmenü erscheint, führe Folgendes aus:");
    /// <summary>
    /// Goes on from ReadmeMenuEntry after the command, hence the small "which" and "que". The
    /// German starts a new sentence, since its first half ended with the colon. The folder can be
    /// deleted only because the program was copied.
    /// </summary>
    public static readonly TextRow ReadmeMenuEntryDone = new(
        "which copies the program to ~/.local/lib/zelvira and adds a menu entry and an icon. No root needed. After that this folder can be deleted.",
        "que copia el programa en ~/.local/lib/zelvira y añade una entrada al menú y un icono. No hace falta ser root. Después puedes borrar esta carpeta.",
        "Das kopiert das Programm nach ~/.local/lib/zelvira und legt einen Menüeintrag und ein Symbol an. Root-Rechte sind nicht nötig. Danach kann dieser Ordner gelöscht werden.");
    /// <summary>
    /// The quoted labels are the ones Windows shows in that language, so they must follow Windows
    /// and not a translator's taste. English and Spanish use straight quotes, escaped for C#, and
    /// the German its own low and high quotes, which need no escape.
    /// </summary>
    public static readonly TextRow ReadmeStartWindows = new(
        "Unpack the whole folder somewhere of your own (for example Documents or your desktop), then double-click Zelvira.exe. Nothing has to be installed. Windows may warn about a program from the internet the first time: choose \"More info\", then \"Run anyway\".",
        "Descomprime la carpeta entera en un sitio tuyo (por ejemplo, Documentos o el escritorio) y haz doble clic en Zelvira.exe. No hace falta instalar nada. La primera vez, Windows puede avisar de un programa descargado de internet: elige \"Más información\" y luego \"Ejecutar de todas formas\".",
        "Entpacke den ganzen Ordner an einen eigenen Platz (zum Beispiel Dokumente oder den Desktop) und doppelklicke dann auf Zelvira.exe. Es muss nichts installiert werden. Beim ersten Mal warnt Windows vielleicht vor einem Programm aus dem Internet: Wähle „Weitere Informationen“ und dann „Trotzdem ausführen“.");
    /// <summary>
    /// Heading above the paragraphs on saves, screenshots, looks, log and cache.
    /// </summary>
    public static readonly TextRow ReadmeWhere = new("Where your things live", "Dónde se guardan tus cosas", "Wo deine Sachen liegen");
    /// <summary>
    /// Gives the default folder first and then the one used when the variable is set:
    /// XDG_DATA_HOME=/data means /data/zelvira. ReadmeScreenshotsLinux and ReadmeLooksLinux say
    /// only "the save folder", so this paragraph has to come before them.
    /// </summary>
    public static readonly TextRow ReadmeSavesLinux = new(
        "Saved progress and settings: ~/.local/share/zelvira ($XDG_DATA_HOME/zelvira if you set it).",
        "Progreso y ajustes guardados: ~/.local/share/zelvira ($XDG_DATA_HOME/zelvira si has definido esa variable).",
        "Gespeicherter Fortschritt und Einstellungen: ~/.local/share/zelvira ($XDG_DATA_HOME/zelvira, falls du diese Variable gesetzt hast).");
    /// <summary>
    /// The quoted words are a button's label in each language; keep them the same as what the
    /// button shows.
    /// </summary>
    public static readonly TextRow ReadmeScreenshotsLinux = new(
        "Screenshots: \"Save to Pictures\" puts them in Zelvira/ in your pictures folder ($XDG_PICTURES_DIR, else ~/Pictures); the last shared one is screenshot.jpg in the save folder.",
        "Capturas: \"Guardar en Imágenes\" las pone en Zelvira/ dentro de tu carpeta de imágenes ($XDG_PICTURES_DIR, si no ~/Pictures); la última compartida es screenshot.jpg en la carpeta de guardado.",
        "Bildschirmfotos: „In Bilder speichern“ legt sie in Zelvira/ in deinem Bilderordner ab ($XDG_PICTURES_DIR, sonst ~/Pictures); das zuletzt geteilte ist screenshot.jpg im Speicherordner.");
    /// <summary>
    /// LOOK.zlook is an example name and stays in capitals in each language. Opening from the file
    /// manager is promised only after install.sh, so this paragraph depends on what that script
    /// sets up.
    /// </summary>
    public static readonly TextRow ReadmeLooksLinux = new(
        "Looks kept in the gallery: looks/ in the save folder, one .zlook file each. Send one to a friend: after install.sh, opening it from the file manager (or ./Zelvira LOOK.zlook, or dropping it on the game's window) shows it in the gallery.",
        "Looks guardados en la galería: looks/ en la carpeta de guardado, un archivo .zlook cada uno. Envía uno a una amiga o un amigo: después de install.sh, al abrirlo desde el gestor de archivos (o con ./Zelvira LOOK.zlook, o soltándolo en la ventana del juego) aparece en la galería.",
        "In der Galerie gespeicherte Looks: looks/ im Speicherordner, je eine .zlook-Datei. Schick einen an eine Freundin oder einen Freund: Nach install.sh zeigt das Öffnen im Dateimanager (oder ./Zelvira LOOK.zlook, oder das Ziehen auf das Spielfenster) ihn in der Galerie.");
    /// <summary>
    /// The log lies under the state folder and not with the saves, so deleting the save folder
    /// leaves it behind. ReadmeUninstallLinux names both for that reason.
    /// </summary>
    public static readonly TextRow ReadmeLogLinux = new(
        "Log: ~/.local/state/zelvira/zelvira.log ($XDG_STATE_HOME/zelvira/zelvira.log if you set it). If the game misbehaves, this file is what to send us.",
        "Registro: ~/.local/state/zelvira/zelvira.log ($XDG_STATE_HOME/zelvira/zelvira.log si has definido esa variable). Si el juego falla, envíanos este archivo.",
        "Protokoll: ~/.local/state/zelvira/zelvira.log ($XDG_STATE_HOME/zelvira/zelvira.log, falls du diese Variable gesetzt hast). Wenn das Spiel Probleme macht, schick uns diese Datei.");
    /// <summary>
    /// The promise that deleting is harmless holds only while nothing but redrawable pictures is
    /// kept in this folder.
    /// </summary>
    public static readonly TextRow ReadmeCacheLinux = new(
        "Pictures the game drew, kept to start faster: ~/.cache/zelvira ($XDG_CACHE_HOME/zelvira). Deleting them is always safe; the game draws them again.",
        "Imágenes que dibujó el juego, guardadas para arrancar más rápido: ~/.cache/zelvira ($XDG_CACHE_HOME/zelvira). Borrarlas no hace ningún daño; el juego las vuelve a dibujar.",
        "Bilder, die das Spiel gezeichnet hat, damit es schneller startet: ~/.cache/zelvira ($XDG_CACHE_HOME/zelvira). Sie zu löschen schadet nie; das Spiel zeichnet sie neu.");
    /// <summary>
    /// Each doubled backslash is one in the finished text: the player reads %LOCALAPPDATA%\zelvira,
    /// which Explorer's address bar expands when it is pasted.
    /// </summary>
    public static readonly TextRow ReadmeSavesWindows = new(
        "Saved progress and settings: %LOCALAPPDATA%\\zelvira (paste that into Explorer's address bar).",
        "Progreso y ajustes guardados: %LOCALAPPDATA%\\zelvira (pégalo en la barra de direcciones del Explorador).",
        "Gespeicherter Fortschritt und Einstellungen: %LOCALAPPDATA%\\zelvira (füge das in die Adressleiste des Explorers ein).");
    /// <summary>
    /// Names the save folder in full, where the Linux row refers back to an earlier paragraph.
    /// </summary>
    public static readonly TextRow ReadmeScreenshotsWindows = new(
        "Screenshots: \"Save to Pictures\" puts them in Zelvira\\ in your Pictures folder; the last shared one is screenshot.jpg in %LOCALAPPDATA%\\zelvira.",
        "Capturas: \"Guardar en Imágenes\" las pone en Zelvira\\ dentro de tu carpeta Imágenes; la última compartida es screenshot.jpg en %LOCALAPPDATA%\\zelvira.",
        "Bildschirmfotos: „In Bilder speichern“ legt sie in Zelvira\\ in deinem Ordner Bilder ab; das zuletzt geteilte ist screenshot.jpg in %LOCALAPPDATA%\\zelvira.");
    /// <summary>
    /// Unlike on Linux, the log sits in the same folder as the saves.
    /// </summary>
    public static readonly TextRow ReadmeLogWindows = new(
        "Log: %LOCALAPPDATA%\\zelvira\\zelvira.log. If the game misbehaves, this file is what to send us.",
        "Registro: %LOCALAPPDATA%\\zelvira\\zelvira.log. Si el juego falla, envíanos este archivo.",
        "Protokoll: %LOCALAPPDATA%\\zelvira\\zelvira.log. Wenn das Spiel Probleme macht, schick uns diese Datei.");
    /// <summary>
    /// The cache is a folder inside the save folder here, so the path must keep its last part: a
    /// player told to delete %LOCALAPPDATA%\zelvira would lose progress, settings and log as well.
    /// </summary>
    public static readonly TextRow ReadmeCacheWindows = new(
        "Pictures the game drew, kept to start faster: %LOCALAPPDATA%\\zelvira\\cache. Deleting them is always safe; the game draws them again.",
        "Imágenes que dibujó el juego, guardadas para arrancar más rápido: %LOCALAPPDATA%\\zelvira\\cache. Borrarlas no hace ningún daño; el juego las vuelve a dibujar.",
        "Bilder, die das Spiel gezeichnet hat, damit es schneller startet: %LOCALAPPDATA%\\zelvira\\cache. Sie zu löschen schadet nie; das Spiel zeichnet sie neu.");
    public static readonly TextRow ReadmeUninstall = new("Uninstall", "Desinstalar", "Deinstallieren");
    /// <summary>
    /// An aside in brackets between the uninstall command and ReadmeUninstallLinux, so it has no
    /// capital and no full stop.
    /// </summary>
    public static readonly TextRow ReadmeUninstallFromHere = new("(or sh install.sh --uninstall from here)", "(o sh install.sh --uninstall desde aquí)", "(oder sh install.sh --uninstall von hier aus)");
    /// <summary>
    /// Begins with a small verb because the uninstall command printed before it is the subject of
    /// the sentence. The two options answer the question about cached pictures in advance; without
    /// either, the script asks. The folders to delete by hand are those of ReadmeSavesLinux and
    /// ReadmeLogLinux and must change with them.
    /// </summary>
    public static readonly TextRow ReadmeUninstallLinux = new(
        "removes the program, its menu entry and its icon, and asks whether to remove the cached pictures too (--keep-cache keeps them without asking, --remove-cache removes them). Your saved progress, settings and log stay; delete ~/.local/share/zelvira and ~/.local/state/zelvira by hand to remove them as well. If you never ran install.sh, just delete this folder.",
        "quita el programa, su entrada del menú y su icono, y pregunta si también debe borrar las imágenes guardadas (--keep-cache las conserva sin preguntar, --remove-cache las borra). Tu progreso, tus ajustes y el registro se quedan; borra ~/.local/share/zelvira y ~/.local/state/zelvira a mano para quitarlos también. Si nunca ejecutaste install.sh, basta con borrar esta carpeta.",
        "entfernt das Programm, seinen Menüeintrag und sein Symbol und fragt, ob auch die gespeicherten Bilder weg sollen (--keep-cache behält sie ohne Frage, --remove-cache löscht sie). Dein Fortschritt, deine Einstellungen und das Protokoll bleiben; lösche ~/.local/share/zelvira und ~/.local/state/zelvira von Hand, um auch sie zu entfernen. Wenn du install.sh nie ausgeführt hast, lösche einfach diesen Ordner.");
    /// <summary>
    /// Whole sentences, as no command comes before it. One more folder is enough to remove
    /// everything named here, because saves, settings, log and cache share %LOCALAPPDATA%\zelvira.
    /// </summary>
    public static readonly TextRow ReadmeUninstallWindows = new(
        "Delete this folder. That leaves your saved progress, settings, log and cached pictures in %LOCALAPPDATA%\\zelvira; delete that folder too to remove every trace.",
        "Borra esta carpeta. Tu progreso, tus ajustes, el registro y las imágenes guardadas se quedan en %LOCALAPPDATA%\\zelvira; borra también esa carpeta para no dejar rastro.",
        "Lösche diesen Ordner. Dein Fortschritt, deine Einstellungen, das Protokoll und die gespeicherten Bilder bleiben in %LOCALAPPDATA%\\zelvira; lösche auch diesen Ordner, um alle Spuren zu entfernen.");
    /// <summary>
    /// The file name is the same in each language and has to match the file that comes with the
    /// download.
    /// </summary>
    public static readonly TextRow ReadmeFontLicence = new("The fonts' licence is in fonts-LICENSE.txt.", "La licencia de las fuentes está en fonts-LICENSE.txt.", "Die Lizenz der Schriften steht in fonts-LICENSE.txt.");
}
