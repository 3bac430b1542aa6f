namespace Protocol;

/// <summary>Reads the texts of an attachment, the same way for the client that shows it and the server that grants it.</summary>
public static class MailAttachments
{
    /// <typeparam name="TKind">The enumeration of reward types, which belongs to the design tables.</typeparam>
    public static bool TryRead<TKind>(this OMailAttachment attachment, out TKind type, out int id, out int ext)
        where TKind : struct, Enum
    {
        (type, id, ext) = (default, 0, 0);
        return Enum.GetNames<TKind>().Contains(attachment.type) && Enum.TryParse(attachment.type, out type)
            && (string.IsNullOrEmpty(attachment.id) || int.TryParse(attachment.id, out id))
            && (string.IsNullOrEmpty(attachment.ext) || int.TryParse(attachment.ext, out ext));
    }
}
