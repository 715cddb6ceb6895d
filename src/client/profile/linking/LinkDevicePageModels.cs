namespace KJGame.Client.Profile;

/// <summary>The first page: which of the two devices this is.</summary>
public sealed class LinkDeviceChoiceModel(ILocales locales) : ObservableModel
{
    public string ChoiceText => locales.GetTextTID("TID_LINK_NEW_DEVICE_TEXT");

    public string TabText => locales.GetTextTID("TID_LINK_NEW_DEVICE_TEXT2");

    public string OldDeviceButtonText => locales.BuildTID("TID_LINK_NEW_DEVICE_OLD_BUTTON").EscapeChars();

    public string NewDeviceButtonText => locales.BuildTID("TID_LINK_NEW_DEVICE_NEW_BUTTON").EscapeChars();
}

/// <summary>The old device's page: the code to type on the new one, and how long it lasts.</summary>
public sealed class LinkDeviceCodeRequestModel(ILocales locales, TimeProvider clock) : ObservableModel
{
    private string? _code;
    private DateTime _codeExpireDate;

    public string? Code { get => _code; set => Set(ref _code, value); }

    public DateTime CodeExpireDate { get => _codeExpireDate; set => Set(ref _codeExpireDate, value); }

    public bool HasExpired => CodeExpireDate <= clock.GetUtcNow().UtcDateTime;

    /// <summary>Never below zero.</summary>
    public TimeSpan TimeLeft =>
        TimeSpan.FromTicks(Math.Max(0, (CodeExpireDate - clock.GetUtcNow().UtcDateTime).Ticks));

    public string ExpireDateRushTime => locales.FormatRushTime(TimeLeft, longFormat: true);

    public string InstructionsText => locales.GetTextTID("TID_LINK_CODE_TEXT");

    public string CodeLabelText => locales.GetTextTID("TID_LINK_CODE_TEXT2");

    public string ValidityLabelText => locales.GetTextTID("TID_DEVICE_LINK_CODE_VALID_TIME");

    public string WarningText => locales.GetTextTID("TID_LINK_CODE_WARNING_TEXT");

    /// <summary>Forgets the code without telling anyone.</summary>
    public void Clear() => (_code, _codeExpireDate) = (null, default);
}

/// <summary>The new device's page on which the code is typed.</summary>
public sealed class LinkDeviceEnterCodeModel(ILocales locales, int codeLength) : ObservableModel
{
    private const char Blank = ' ';

    public int CodeLength => codeLength;

    public string Placeholder => new('0', codeLength);

    public string InstructionsText => locales.GetTextTID("TID_LINK_DEVICES_ENTER_CODE_TEXT");

    public string CodeLabelText => locales.GetTextTID("TID_LINK_DEVICES_ENTER_CODE_TEXT2");

    public string AcceptButtonText => locales.GetTextTID("TID_BUTTON_ACCEPT");

    public string InvalidCodeText => locales.GetTextTID("TID_LINK_DEVICE_INVALID_CODE_MESSAGE");

    /// <summary>A code has exactly as many characters as the server's, blanks not counted.</summary>
    public bool IsValid(string? text) => IsValidCode(text, codeLength);

    public static bool IsValidCode(string? text, int length) =>
        text is not null && text.Count(static c => c != Blank) == length;

    public static string WithoutBlanks(string text) => text.Replace(" ", "", StringComparison.Ordinal);
}

/// <summary>The new device's last page: whose village it will play, and the word that confirms it.</summary>
public sealed class LinkDeviceConfirmModel(ILocales locales) : ObservableModel
{
    private string? _name;
    private int _castleLevel;

    public string? Name { get => _name; set => Set(ref _name, value); }

    public int CastleLevel { get => _castleLevel; set => Set(ref _castleLevel, value); }

    public string ConfirmWord => locales.GetTextTID("TID_CONFIRM_WORD");

    public string InstructionsText => WithWord("TID_CONFIRM_CONFIRM");

    public string ConfirmText => locales.GetTextTID("TID_CONFIRM_DEVICE_LINK_TEXT");

    public string ButtonText => locales.GetTextTID("TID_BUTTON_CONFIRM");

    public string NameLabelText => locales.GetTextTID("TID_PLAYER_NAME_LABEL");

    public string LevelLabelText => locales.GetTextTID("TID_PLAYER_CASTLE_LEVEL_LABEL");

    public string InputPlaceholder => locales.GetTextTID("TID_CONFIRM_DEVICE_LINK_INPUT_PLACEHOLDER");

    public string WrongWordText => WithWord("TID_CONFIRM_DEVICE_LINK_INVALID_KEYWORD_MESSAGE");

    /// <summary>Exactly the word, in its case and without blanks around it.</summary>
    public bool IsConfirmed(string? typed) => string.Equals(typed, ConfirmWord, StringComparison.Ordinal);

    // The word is looked up before the shared text builder is taken.
    private string WithWord(string tid)
    {
        string word = ConfirmWord;
        return locales.BuildTID(tid).ConfirmWord(word).Text();
    }
}

/// <summary>A page with a title, a text and a button that closes the dialog.</summary>
public sealed class LinkDeviceMessageModel(ILocales locales) : ObservableModel
{
    private string? _title;
    private string? _text;

    public string? Title { get => _title; set => Set(ref _title, value); }

    public string? Text { get => _text; set => Set(ref _text, value); }

    public string AcceptButtonText => locales.GetTextTID("TID_BUTTON_ACCEPT");
}
