/*
 * Covers the list, reading, fetching and deleting of mail. Single actions name the mail by id and
 * are answered with the same id, so a client can match answer to entry; the batch requests carry
 * no id.
 */
using protobuf;

namespace entity;

// Mail and fetching ("fet") its attachments.

public sealed class C2B_MAIL_GET_LIST;

public sealed class B2C_MAIL_GET_LIST
{
    public ChMail[] mail_list;
}

public sealed class C2B_MAIL_READ_MAIL
{
    public int id;
}

[UpdateMessage]
public sealed class B2C_MAIL_READ_MAIL
{
    public ChMail ch_mail;
}

public sealed class C2B_MAIL_FET_EQUIPS
{
    public int id;
}

public sealed class B2C_MAIL_FET_EQUIPS
{
    public int id;
}

public sealed class C2B_MAIL_DELETE_MAIL
{
    public int id;
}

public sealed class B2C_MAIL_DELETE_MAIL
{
    public int id;
}

public sealed class B2C_MAIL_HAS_NEW_MAIL
{
    public int new_num;
}

public sealed class C2B_MAIL_BATCH_FET;

public sealed class B2C_MAIL_BATCH_FET;

public sealed class C2B_MAIL_DELETE_READED;
