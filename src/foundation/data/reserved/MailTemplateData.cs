namespace Tessary.Data;

public enum MailType
{
    System,
    User,
}

public enum MailContentType
{
    RichText,
    Html,
    URL,
}

public enum MailExpireType
{
    Never,
    AfterSend,
    SpecifiedDateTime,
}

public enum MailState
{
    Unread,
    Read,
    RewardClaimed,
}

/// <summary>
/// Has the same members as MailContentType but is a separate type, so a format added to one must be
/// added to the other if both need it.
/// </summary>
public enum NoticeboardContentType
{
    RichText,
    Html,
    URL,
}

/// <summary>A letter that the game server can send to players, with what it carries.</summary>
public sealed class MailTemplateData
{
    public string TemplateID { get; set; } = "";
    public MailType Type { get; set; }
    public MailContentType ContentType { get; set; }
    /// <summary>
    /// Check this before the two fields below: left unset, they hold a zero span and
    /// DateTime.MinValue, not null.
    /// </summary>
    public MailExpireType ExpireType { get; set; }
    public TimeSpan ExpireTimeSpan { get; set; }
    public DateTime ExpireDateTime { get; set; }
    public string Title { get; set; } = "";
    public string Content { get; set; } = "";
    public List<Reward> Rewards { get; set; } = [];
}
