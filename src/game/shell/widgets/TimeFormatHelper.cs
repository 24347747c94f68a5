/*
 * Formats durations as text with unit words, as a clock, or as a phrase relative to now. Methods
 * that take a moment turn it into a span with Until, which reads the given clock. Most formats
 * then end in Format, which splits the span into units and writes the largest ones; the words come
 * from the localisation handler, under the TimeFormat keys.
 */
using System.Globalization;
using System.Text;

namespace Tervanholt.Gameplay;

/// <summary>Turns spans of time into text. Moments are Unix milliseconds, and a negative span reads as 0.</summary>
public static class TimeFormatHelper
{
    public const int DefaultNumTimeUnitsToShow = 2;

    public const string TimeFormatYear = "TimeFormatYear";
    public const string TimeFormatMonth = "TimeFormatMonth";
    public const string TimeFormatDay = "TimeFormatDay";
    public const string TimeFormatHour = "TimeFormatHour";
    public const string TimeFormatMinute = "TimeFormatMinute";
    public const string TimeFormatSeconds = "TimeFormatSeconds";
    public const string TimeFormatJustNow = "TimeFormatJustNow";
    public const string TimeFormatAgo = "TimeFormatAgo";

    /// <summary>
    /// Years and months have fixed lengths here, not those of the calendar. A span of 364 days
    /// therefore reads as 12 months and 4 days.
    /// </summary>
    const int DaysInYear = 365;
    const int DaysInMonth = 30;

    /// <summary>The clock form always shows the default number of units.</summary>
    public static string FormatRemainingTime(
        long endTime, ClockTime clock, ILocalisationHandler loc, bool formatAsClock,
        int units = DefaultNumTimeUnitsToShow)
    {
        var span = Until(endTime, clock);
        if (formatAsClock)
            return FormatTimeSpanAsClock(span);

        // Format pads the seconds to two digits, so it would turn an ended span into "00"; here it
        // reads as a single 0.
        return span < TimeSpan.Zero
            ? $"0{loc.GetTranslation(TimeFormatSeconds)}"
            : FormatTimeSpanText(span, loc, units);
    }

    /// <summary>Such as "5m 07s".</summary>
    public static string FormatTimeSpanText(
        TimeSpan span, ILocalisationHandler loc, int units = DefaultNumTimeUnitsToShow) =>
        Format(span, units, ' ', loc);

    /// <inheritdoc cref="FormatTimeSpanText(TimeSpan, ILocalisationHandler, int)"/>
    public static string FormatTimeSpanText(
        long endTimeMS, ILocalisationHandler loc, ClockTime clock, int units = DefaultNumTimeUnitsToShow) =>
        FormatTimeSpanText(Until(endTimeMS, clock), loc, units);

    /// <summary>Such as "5:07".</summary>
    public static string FormatTimeSpanAsClock(TimeSpan span, int units = DefaultNumTimeUnitsToShow) =>
        Format(span, units, ':', words: null);

    /// <inheritdoc cref="FormatTimeSpanAsClock"/>
    public static string FormatTimeMSAsClock(long timeMS, int units = DefaultNumTimeUnitsToShow) =>
        FormatTimeSpanAsClock(TimeSpan.FromMilliseconds(timeMS), units);

    /// <summary>
    /// Minutes are not carried into hours: 90 stays 90.
    /// </summary>
    public static string FormatTimeSpanTextMinutes(int numberOfMinutes, ILocalisationHandler loc) =>
        $"{numberOfMinutes}{loc.GetTranslation(TimeFormatMinute)}";

    /// <summary>Such as "02:05:07"; whole days are left out.</summary>
    public static string ConvertTimeToCountDownFormat(long endTimeMS, ClockTime clock)
    {
        // Hours is the part left after whole days, so 26 hours give "02:00:00".
        var span = AtLeastZero(Until(endTimeMS, clock));
        return $"{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}";
    }

    /// <summary>
    /// Until is positive for moments ahead, so its negation is the time gone by.
    /// </summary>
    public static string TimeAgo(
        long startTime, ClockTime clock, ILocalisationHandler loc, int units = DefaultNumTimeUnitsToShow) =>
        FormatAsAgo(-Until(startTime, clock), loc, units);

    public static string TimeUntil(
        long startTime, ClockTime clock, ILocalisationHandler loc, int units = DefaultNumTimeUnitsToShow) =>
        FormatAsAgo(Until(startTime, clock), loc, units);

    /// <summary>
    /// The short date pattern of the player's current culture.
    /// </summary>
    public static string ShowDate(long longDate) =>
        DateUtils.UnixMsToDateTime(longDate).ToString("d", CultureInfo.CurrentCulture);

    /// <summary>
    /// Positive while the moment lies ahead, negative once it has passed.
    /// </summary>
    static TimeSpan Until(long moment, ClockTime clock) =>
        TimeSpan.FromMilliseconds(moment - clock.GetCurrentTimeLongMs());

    static TimeSpan AtLeastZero(TimeSpan span) => span < TimeSpan.Zero ? TimeSpan.Zero : span;

    /// <summary>
    /// A negative span also counts as less than a minute and gives the "just now" text.
    /// </summary>
    static string FormatAsAgo(TimeSpan span, ILocalisationHandler loc, int units) => span.TotalMinutes < 1
        ? loc.GetTranslation(TimeFormatJustNow)
        : loc.GetFormattedTranslation(TimeFormatAgo, FormatTimeSpanText(span, loc, units));

    /// <summary>
    /// Takes 400 days apart as 1 year (400 / 365), 1 month (35 / 30) and 5 days (35 % 30); with two
    /// units only the year and the month are written. One hour and 5 seconds give just the hour
    /// with two units, since the empty minutes use up the second place, and the hour and "05"
    /// seconds with three.
    /// </summary>
    static string Format(TimeSpan span, int units, char separator, ILocalisationHandler? words)
    {
        span = AtLeastZero(span);
        var days = span.Days;
        ReadOnlySpan<(int value, string word)> largeUnits =
        [
            (days / DaysInYear, TimeFormatYear),
            (days % DaysInYear / DaysInMonth, TimeFormatMonth),
            (days % DaysInYear % DaysInMonth, TimeFormatDay),
            (span.Hours, TimeFormatHour),
            (span.Minutes, TimeFormatMinute),
        ];

        // Once the first unit is written, every smaller one uses up a place, even when it is 0 and left out.
        var text = new StringBuilder();
        var placesUsed = 0;
        foreach (var (value, word) in largeUnits)
        {
            if (value > 0 && placesUsed < units)
                Append($"{value}", word);
            // Counts only from the first written unit on, so leading zeros cost no place.
            if (text.Length > 0)
                placesUsed++;
        }

        // Seconds are written even at 0, so a span of zero still gives "00" rather than an empty
        // text.
        if (placesUsed < units)
            Append($"{span.Seconds:00}", TimeFormatSeconds);
        return text.ToString();

        void Append(string number, string word)
        {
            if (text.Length > 0)
                text.Append(separator);
            // The clock form passes no words, and appending null adds nothing.
            text.Append(number).Append(words?.GetTranslation(word));
        }
    }
}
