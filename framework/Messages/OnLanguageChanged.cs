/*
 * LocalizationService publishes it after the swap; handlers then re-read texts and fonts.
 */
namespace Quorvex;

public readonly record struct OnLanguageChanged;
