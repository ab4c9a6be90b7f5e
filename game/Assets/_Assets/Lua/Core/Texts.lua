-- The interface's words in the player's language, from the files in Languages/. A label with a SymbolText follows a
-- change by itself.
Texts = {}

local FIRST_LANGUAGE = Ludo.SystemLanguage.ChineseTraditional

function Texts.Get(key)
    return SymbolManager.Translate("Text", key)
end

-- Takes up the stored language.
function Texts.Load(done)
    Texts.Switch(UserDefault.GetInt("game_language", FIRST_LANGUAGE), done)
end

function Texts.Switch(language, done)
    Language.SwitchLanguage(language)
        :Success(function()
            SymbolManager.NotifyUpdateSymbols()
            done()
        end)
        :Fail(function() Popup.NoNetwork(0, function() Texts.Switch(language, done) end) end)
end
