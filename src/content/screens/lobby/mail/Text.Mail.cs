/*
 * Numbers the mailbox's own texts, which MailTemplate passes to the kit.
 */
namespace Wyrmspin.Content;

public static partial class Text
{
    public const int MailTitle = 35500;
    public const int MailEmpty = 35502;
}
