-- The interface's words in the player's language, from the files in Languages/. A label with a SymbolText follows a
-- change by itself.
Texts = {}

local FIRST_LANGUAGE = Ludo.SystemLanguage.ChineseTraditional

-- The framework's texts of its popups and loading bars, by the key of their words: all of a popup's, or it would
-- mix two languages.
local FRAMEWORK_TEXTS = {
    VersionText = "System.Version",
    MSG_BUTTON_YES = "System.Yes",
    MSG_BUTTON_NO = "System.No",
    MSG_BUTTON_RETRY = "System.Retry",
    MSG_BUTTON_RESETGAME = "System.ResetGame",
    MSG_NO_NETWORK_SUBJECT = "System.NoNetworkSubject",
    MSG_NO_NETWORK_CONTENT = "System.NoNetworkContent",
    MSG_NO_NETWORK_ERRORCODETEXT = "System.ErrorCodeText",
    MSG_ERROR_CODE_SUBJECT = "System.ErrorSubject",
    MSG_ERROR_CODE_CONTENT = "System.ErrorContent",
    MSG_FIX_SUBJECT = "System.FixSubject",
    MSG_FIX_CONTENT = "System.FixContent",
    MSG_FIX_YES = "System.FixYes",
    MSG_UPDATE_SUBJECT = "System.UpdateSubject",
    MSG_UPDATE_CONTENT = "System.UpdateContent",
    MSG_UPDATE_YES = "System.UpdateYes",
    MSG_NOT_AVAIBLE_SUBJECT = "System.NotOpenSubject",
    MSG_NOT_MAINTAIN_SUBJECT = "System.MaintenanceSubject",
    MSG_NOT_MAINTAIN_CONTENT = "System.MaintenanceContent",
    MSG_BUTTON_FACEBOOK = "System.FanPage",
    MSG_BUTTON_ANNOUCE = "System.Announcement",
    MSG_LOAD_ERROR = "System.LoadError",
    MSG_LOADING_TITLE_DOWNLOAD = "System.LoadingFiles",
    MSG_LOADING_TITLE_DEFAULT = "System.EnteringScene",
}

-- The built-in words are there as soon as a language is taken up; a missing one leaves the framework's as it is.
local function TellFramework()
    for field, key in pairs(FRAMEWORK_TEXTS) do
        local text = Texts.Get(key)
        if text ~= "" then VelviSetup[field] = text end
    end
end

function Texts.Get(key)
    return SymbolManager.Translate("Text", key)
end

-- Only the words that are built in, in the stored language: enough for the title, and no download.
function Texts.LoadBuiltIn()
    -- The framework's own first language is English; the sample's is stored before the framework reads it.
    UserDefault.SetInt("game_language", UserDefault.GetInt("game_language", FIRST_LANGUAGE))
    Language.Start()
    TellFramework()
    SymbolManager.NotifyUpdateSymbols()
end

-- Takes up the stored language.
function Texts.Load(done)
    Texts.Switch(UserDefault.GetInt("game_language", FIRST_LANGUAGE), done)
end

function Texts.Switch(language, done)
    local switching = Language.SwitchLanguage(language)
    TellFramework()
    -- The built-in texts are there at once; the package's follow when it has loaded.
    SymbolManager.NotifyUpdateSymbols()
    switching
        :Success(function()
            SymbolManager.NotifyUpdateSymbols()
            done()
        end)
        :Fail(function() Popup.NoNetwork(0, function() Texts.Switch(language, done) end) end)
end
