/*
 * Asks each system for the reader's language through its own route and falls back to a more
 * general source when that gives null. The native helpers turn a missing library or entry point
 * into null, which is what lets Find move on to the next source. Results are passed on as the
 * system spells them, so a caller may get a locale such as "de_DE.UTF-8" or a tag such as "de-DE".
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Device;

/// <summary>
/// The language the person at this computer reads: on Linux and other Unix systems the locale
/// variables in their order of precedence, on Windows the user's display language, on macOS the
/// first preferred language. Null where the system says nothing.
/// </summary>
public static partial class SystemLanguage
{
    /// <summary>The locale variables that name the language of messages, strongest first.</summary>
    public static IReadOnlyList<string> LocaleVariables { get; } = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>
    /// On macOS the fallback is the locale variables alone; the other two branches end with the
    /// .NET interface culture.
    /// </summary>
    public static string? Find() =>
        OperatingSystem.IsWindows() ? WindowsDisplayLanguage() ?? UserInterfaceCulture()
        : OperatingSystem.IsMacOS() ? MacPreferredLanguage() ?? FromLocale(Environment.GetEnvironmentVariable)
        : FromLocale(Environment.GetEnvironmentVariable) ?? UserInterfaceCulture();

    /// <summary>The first locale variable that is set and not empty, as POSIX reads them.</summary>
    public static string? FromLocale(Func<string, string?> variable)
    {
        foreach (var name in LocaleVariables)
        {
            // An empty variable counts as unset: with LC_ALL empty, LC_MESSAGES missing and LANG
            // "fr_FR.UTF-8", the result is LANG's value.
            if (variable(name) is { Length: > 0 } value)
            {
                return value;
            }
        }

        return null;
    }

    private static string? UserInterfaceCulture()
    {
        var name = CultureInfo.CurrentUICulture.Name;
        // The invariant culture has an empty name, which tells nothing about the reader.
        return name.Length > 0 ? name : null;
    }

    private static string? WindowsDisplayLanguage()
    {
        try
        {
            var name = new char[85];
            var length = LCIDToLocaleName(GetUserDefaultUILanguage(), name, name.Length, 0);
            // The returned length includes the terminating null, so "en-US" gives 6 and five
            // characters are kept. Zero means failure, and 1 would be an empty name.
            return length > 1 ? new string(name, 0, length - 1) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static string? MacPreferredLanguage()
    {
        try
        {
            // A Core Foundation "Copy" call hands ownership to the caller, hence the release in
            // the finally block below.
            var languages = CFLocaleCopyPreferredLanguages();
            if (languages == IntPtr.Zero)
            {
                return null;
            }

            try
            {
                // Guards the read of index 0, which an empty array does not have.
                if (CFArrayGetCount(languages) < 1)
                {
                    return null;
                }

                var buffer = new byte[128];
                // The string belongs to the array, so it is not released itself and must be copied
                // out before the array goes. The call writes a null-terminated text, and the
                // search for the first zero byte finds its length; it returns false if the text
                // does not fit the buffer.
                return CFStringGetCString(CFArrayGetValueAtIndex(languages, 0), buffer, buffer.Length, Utf8Encoding)
                    ? Encoding.UTF8.GetString(buffer, 0, Array.IndexOf(buffer, (byte)0))
                    : null;
            }
            finally
            {
                CFRelease(languages);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private const uint Utf8Encoding = 0x08000100;
    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";

    [LibraryImport("kernel32.dll")]
    private static partial ushort GetUserDefaultUILanguage();

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int LCIDToLocaleName(uint locale, [Out] char[] name, int size, uint flags);

    [LibraryImport(CoreFoundation)]
    private static partial IntPtr CFLocaleCopyPreferredLanguages();

    [LibraryImport(CoreFoundation)]
    private static partial nint CFArrayGetCount(IntPtr array);

    [LibraryImport(CoreFoundation)]
    private static partial IntPtr CFArrayGetValueAtIndex(IntPtr array, nint index);

    /// <summary>
    /// The native Boolean is a single byte, so the return value is marshalled as one.
    /// </summary>
    [LibraryImport(CoreFoundation)]
    [return: MarshalAs(UnmanagedType.U1)]
    private static partial bool CFStringGetCString(IntPtr text, [Out] byte[] buffer, nint size, uint encoding);

    [LibraryImport(CoreFoundation)]
    private static partial void CFRelease(IntPtr value);
}
