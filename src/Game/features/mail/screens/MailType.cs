namespace GameCore;

/// <summary>The page the mail box shows: the title list, the CD keys, or one mail.</summary>
public enum MailType
{
    Null = 0,
    CDKey = 1,
    Message = 2,
}
