using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Laneweaver.Engine.Storage;

/// <summary>
/// Encrypts texts for this user: through the system on Windows, elsewhere with a random key in a file only they can read.
/// </summary>
internal sealed class SecretBox(string folder)
{
    private const string MARK = "protected:";
    private const int KEY_BYTES = 32;
    private const int NONCE_BYTES = 12;
    private const int TAG_BYTES = 16;
    private const int HEADER_BYTES = NONCE_BYTES + TAG_BYTES;

    private readonly string keyPath = Path.Combine(folder, "secret.key");
    private byte[]? key;
    private bool isKeyNew;

    /// <summary>A key file stands there that could not be read; what it sealed is lost only if it is written over.</summary>
    private bool isStoredKeyUnreadable;

    private byte[] Key => key ??= ReadKey() ?? NewKey();

    public static bool IsSealed([NotNullWhen(true)] string? text) => text?.StartsWith(MARK, StringComparison.Ordinal) ?? false;

    public string Seal(string text) => MARK + Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(text)));

    /// <summary>Null when the text is damaged, or was sealed by another user or with a key since lost.</summary>
    public string? Open(string sealedText)
    {
        try
        {
            return Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(sealedText[MARK.Length..])));
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            return null;
        }
    }

    /// <summary>
    /// To be called before anything sealed is saved. Gives what went wrong while a new key cannot be saved: what it sealed opens
    /// only until the game quits, so it must not be saved either. Later saves try again.
    /// </summary>
    public string? SaveNewKey()
    {
        if (!isKeyNew)
            return null;

        try
        {
            if (isStoredKeyUnreadable)
                SetUnreadableKeyAside();
            FileOperations.Current.WriteAtomically(keyPath, Key, ownerOnly: true);
        }
        catch (Exception error) when (FileOperations.IsFailure(error))
        {
            return isStoredKeyUnreadable
                ? $"Cannot keep the unreadable '{keyPath}' aside, so no new key is saved over it: {error.Message}"
                : $"Cannot save '{keyPath}': {error.Message}";
        }

        isKeyNew = false;
        return null;
    }

    /// <summary>Whether the text was sealed with a key that is not saved yet, so that the next start could not open it.</summary>
    public bool IsSealedWithUnsavedKey(string text) => isKeyNew && IsSealed(text) && Open(text) is not null;

    private byte[] Encrypt(byte[] plain)
    {
        if (OperatingSystem.IsWindows())
            return ProtectedData.Protect(plain, null, DataProtectionScope.CurrentUser);

        byte[] box = new byte[HEADER_BYTES + plain.Length];
        RandomNumberGenerator.Fill(box.AsSpan(0, NONCE_BYTES));
        using var cipher = new AesGcm(Key, TAG_BYTES);
        cipher.Encrypt(box.AsSpan(0, NONCE_BYTES), plain, box.AsSpan(HEADER_BYTES), box.AsSpan(NONCE_BYTES, TAG_BYTES));
        return box;
    }

    private byte[] Decrypt(byte[] box)
    {
        if (OperatingSystem.IsWindows())
            return ProtectedData.Unprotect(box, null, DataProtectionScope.CurrentUser);
        if (box.Length < HEADER_BYTES)
            throw new CryptographicException("The value is cut short.");

        byte[] plain = new byte[box.Length - HEADER_BYTES];
        using var cipher = new AesGcm(Key, TAG_BYTES);
        cipher.Decrypt(box.AsSpan(0, NONCE_BYTES), box.AsSpan(HEADER_BYTES), box.AsSpan(NONCE_BYTES, TAG_BYTES), plain);
        return plain;
    }

    private byte[]? ReadKey()
    {
        try
        {
            if (!FileOperations.Current.Exists(keyPath))
                return null;
            if (FileOperations.Current.ReadBytes(keyPath) is { Length: KEY_BYTES } stored)
                return stored;

            Log.Warning($"'{keyPath}' does not hold a key of {KEY_BYTES} bytes.");
        }
        catch (Exception error) when (FileOperations.IsFailure(error))
        {
            Log.Warning($"Cannot read '{keyPath}': {error.Message}");
        }

        isStoredKeyUnreadable = true;
        return null;
    }

    /// <summary>
    /// Moves the unreadable key out of the way of the new one, so that it can still be mended. While it cannot be moved, the
    /// new key is not saved, and neither is what it seals: that is lost at the next start rather than everything that came before.
    /// </summary>
    private void SetUnreadableKeyAside()
    {
        string aside = FileOperations.Current.SetAside(keyPath);
        Log.Warning($"The key that sealed the stored credentials cannot be read; it is kept as '{aside}', and a new one is made.");
        isStoredKeyUnreadable = false;
    }

    private byte[] NewKey()
    {
        isKeyNew = true;
        return RandomNumberGenerator.GetBytes(KEY_BYTES);
    }
}
