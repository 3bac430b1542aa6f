namespace Protocol;

/// <summary>How far a mail has been dealt with.</summary>
public enum OMailState
{
    pending = 0,
    newMail = 1,
    read = 2,
    attachmentGot = 3,
    deleted = 9,
}
