namespace Quillmere.ContentServer.Configuration;

/// <summary>
/// Reads the SMTP password from QUILLMERE_SMTP_PASSWORD, or from the file named by QUILLMERE_SMTP_PASSWORD_FILE
/// (the form container and service managers use for mounted secrets). Never from a settings file.
/// </summary>
public static class SmtpPasswordReader
{
    public static string? Read()
    {
        var direct = Environment.GetEnvironmentVariable(ServerDefaults.SmtpPasswordVariable);
        if (!string.IsNullOrEmpty(direct))
            return direct;

        var file = Environment.GetEnvironmentVariable(ServerDefaults.SmtpPasswordFileVariable);
        if (string.IsNullOrEmpty(file) || !File.Exists(file))
            return null;

        // Secret files usually end with a newline that is not part of the password.
        return File.ReadAllText(file).TrimEnd('\r', '\n');
    }
}
