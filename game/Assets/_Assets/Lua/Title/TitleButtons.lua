-- Adds to what the start-up does for the title's buttons.
class("TitleButtons", Behaviour)

function TitleButtons:Start()
    -- The title's words, and those of any popup from here, in the language chosen last.
    Texts.LoadBuiltIn()
    -- The start-up wrote the version line before the scripts ran. The version is given by a function, so that no
    -- "%" in it is read as a pattern.
    local version = Setting.appVersion or ""
    local line = VelviSetup.VersionText:gsub("#version#", function() return version end)
    self:Find("UI/GameVer", Ludo.UI.Text).Content = line
    self:OnButton("Btn_R/Btn_Privacy", function() Ui_Privacy.OpenGui(true) end)

    -- Every click hides the invitation to tap. These buttons only open a popup, so it comes back behind that.
    for _, path in ipairs { "Btn_R/Btn_Privacy", "Btn_Object/Btn_Announcement", "Btn_Object/Btn_Repair" } do
        self:OnButton(path, function()
            SafeLuaCoroutine.NextFrame(self.component, function() OrviaLoading.loading:OpenMainTapToStart() end)
        end)
    end
end

function TitleButtons:OnButton(path, action)
    self:Find(path, Ludo.UI.Button).OnClick:AddListener(action)
end
