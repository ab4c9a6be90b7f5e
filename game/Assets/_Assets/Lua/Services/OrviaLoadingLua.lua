-- The hooks that the loading manager calls. It skips those that are not here.
class("OrviaLoadingLua", Behaviour)

local SHIP_FOLLOWS_FILES = 4
local REQUIRED_FILE_FAILED = 71003
local SILENCE = -80
local MIXER_PARAMETERS = { MUSIC = "MixerUserMusic", SOUND = "MixerUserSound", VOICE = "MixerUserVoice" }

function OrviaLoadingLua:SetShipLoadingData()
    OrviaLoading.loading.ShipObj:SetActive(true)
end

-- The airship has waited for TownController.isCreated, and may now fly on as the files arrive.
function OrviaLoadingLua:CheckHiddenCity()
    OrviaLoading.loading.shipStep = SHIP_FOLLOWS_FILES
end

-- A file would not download. Every load waits until fileReloadAsk is 0 again, or the game is reset.
function OrviaLoadingLua:CallReloadMsg(_, code)
    Popup.NoNetwork(code, function() OrviaLoading.fileReloadAsk = 0 end)
end

-- Only a required file's failure stops the game; the other complaints are for the developer.
function OrviaLoadingLua:CallErrorMsg(text, code)
    if code == REQUIRED_FILE_FAILED then
        Popup.Ask(VelviSetup.MSG_ERROR_CODE_SUBJECT, Popup.WithCode(text or VelviSetup.MSG_ERROR_CODE_CONTENT, code),
            { VelviSetup.MSG_BUTTON_RESETGAME, Ui_GameMain.Return })
    elseif text and text ~= "" then
        Ludo.Debug.LogWarning(text)
    end
end

-- A slider, 0 to 20, in decibels. The title sets its volumes before any script runs, by this same curve.
function OrviaLoadingLua:GetSettingVolume(slider)
    if slider <= 0 then return SILENCE end
    if slider < 4.5 then return -50 + slider / 4.5 * 30 end
    return math.min(0, -20 + (slider - 4.5) / 15.5 * 20)
end

function OrviaLoadingLua:SetVolumeFromC(mode, slider)
    if not OrviaMusic.instance then return end
    OrviaMusic.instance:SetMixerVolume(mode, MIXER_PARAMETERS[mode], self:GetSettingVolume(slider))
end

function OrviaLoadingLua:SetTextSpeedFromC(speed)
    OrviaLoadingLua.textSpeed = speed
end

-- A model was tapped; its meshes under the pointer come as " Bangs | Face | ".
function OrviaLoadingLua:RoleDataChangeMotion(meshes)
    if Hostess.instance then Hostess.instance:OnTap(meshes) end
end

-- Tells the client which slots of an avatar each dress group fills.
function OrviaLoadingLua:CreateDressGroupSlotsName()
    for _, group in ipairs(DressGroups) do
        for _, slot in ipairs(group.slots) do
            SkeletonManager.AddGroupsSlotsName(group.name, slot)
            -- The client puts the bare face on before any other, so a face need not draw all of its slots.
            if group.name == "Face" then SkeletonManager.AddGroupsSlotsName("Face_Nude", slot) end
        end
    end
end

function OrviaLoadingLua:ResetGameFirst()
    -- There is none yet when the player gives up on the sound bundle during the boot.
    if OrviaMusic.instance then OrviaMusic.instance:FadeOutMusic(0.2, nil) end
end

-- For the inspector, OrviaDebug: a table's fields whose names contain the filter, and those of the one to open.
function OrviaLoadingLua:GetLuaParameters(fields, filter, open)
    local lines = {}
    for key, value in pairs(fields or {}) do
        if tostring(key):find(filter or "", 1, true) then
            local inner = key == open and type(value) == "table" and self:GetLuaParameters(value) or ""
            lines[#lines + 1] = ("%s = %s\n%s"):format(tostring(key), tostring(value), (inner:gsub("[^\n]+", "    %0")))
        end
    end
    table.sort(lines)
    return table.concat(lines)
end
