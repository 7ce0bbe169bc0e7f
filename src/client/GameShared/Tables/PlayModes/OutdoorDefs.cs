/*
 * Fixes the limits of the outdoor PK servers as compile-time constants, which calling code takes
 * in when it is built.
 */
namespace entity;

/// <summary>Limits of the outdoor PK servers.</summary>
public static class OutdoorDefs
{
    public const int MAX_PKSERV_ONLOINE = 3000;
    public const int CHANGE_PKSERV_CD = 60;
    public const int MAX_BYOND_PKSERV_AVG_LEV = 30;
    public const int INIT_PKSERV_AVG_LEV = 15;
    public const int OUTDOOR_FIRST_CHAPTER_ID = 101;
}
