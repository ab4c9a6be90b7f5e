-- The interface's words in the player's language, from the files in Languages/. A label with a SymbolText follows a
-- change by itself.
Texts = {}

local FIRST_LANGUAGE = Ludo.SystemLanguage.ChineseTraditional

function Texts.Get(key)
    return SymbolManager.Translate("Text", key)
end

-- Only the words that are built in, in the stored language: enough for the title, and no download.
function Texts.LoadBuiltIn()
    -- The framework's own first language is English; the sample's is stored before the framework reads it.
    UserDefault.SetInt("game_language", UserDefault.GetInt("game_language", FIRST_LANGUAGE))
    Language.Start()
    SymbolManager.NotifyUpdateSymbols()
end

-- Takes up the stored language.
function Texts.Load(done)
    Texts.Switch(UserDefault.GetInt("game_language", FIRST_LANGUAGE), done)
end

function Texts.Switch(language, done)
    local switching = Language.SwitchLanguage(language)
    -- The built-in texts are there at once; the package's follow when it has loaded.
    SymbolManager.NotifyUpdateSymbols()
    switching
        :Success(function()
            SymbolManager.NotifyUpdateSymbols()
            done()
        end)
        :Fail(function() Popup.NoNetwork(0, function() Texts.Switch(language, done) end) end)
end
