/*
 * Each value is an index into LanguageCodes.Known, so the numbers must match that list's order.
 */
namespace Quorvex.BlackJack.Localization;

public enum Language
{
    Turkish = 0,
    English = 1,
    German = 2,
    Italian = 3,
    Spanish = 4,
    French = 5,
    Japanese = 6,
    Korean = 7,
    Russian = 8,
    Polish = 9,
    Portuguese = 10,
    SimplifiedChinese = 11,
    Dutch = 12,
}
